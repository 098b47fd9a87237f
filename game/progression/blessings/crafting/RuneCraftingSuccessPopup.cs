/*
 * Shows the crafted rune with its name and description over two turning layers of rays. Initialize
 * fills the prepared dialog and shows it, and Collect resets the crafting screen and destroys the
 * popup. Nothing is given here, since CraftRune pays out before the ritual starts.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

/// <summary>Presents the rune that a craft has made.</summary>
public sealed class RuneCraftingSuccessPopup : SimplePopup
{
    private readonly UiNode runeElementContainer = new UiNode().Sized(260);
    private readonly Label runeNameLabel = new(Fonts.Title);
    private readonly Label runeDescriptionLabel = Kit.Paragraph();
    private readonly Image blastBackground = Kit.Icon("rays", 560);
    private readonly Image blastForeground = Kit.Icon("rays", 440).Tinted(Palette.Gold);
    private RuneCraftingController controller = null!;

    public RuneCraftingSuccessPopup() =>
        ContentContainer.Add(
            new Dialog("rune_crafting_success", Palette.Green).With(
                new UiNode()
                    .Sized(Dialog.InnerWidth, 440)
                    .Clipped(28)
                    .On(Kit.Inset().Tinted(Palette.Slate))
                    .With(
                        blastBackground.Spinning(-20).Pulsing(0.9f, 5),
                        blastForeground.Spinning(20.5f).Pulsing(0.9f, 5),
                        runeElementContainer,
                        Kit.Sparkles(600, 380)
                    ),
                Kit.Column(8, runeNameLabel, runeDescriptionLabel),
                Kit.Button("collect", ButtonStyle.Primary, Collect)
            )
        );

    public void Initialize(RuneCraftingController runeCraftingController, RuneConfig craftedRune)
    {
        controller = runeCraftingController;
        controller.SpawnNewRuneElement(craftedRune, runeElementContainer, hasTooltip: true);
        (runeNameLabel.Key, runeDescriptionLabel.Key) = (craftedRune.nameId, craftedRune.descriptionId);
        // Only the rear rays take the colour of the rune's tier; the front ones keep their gold
        // tint.
        blastBackground.Color = BlessingsManager.GetRuneTierColor(craftedRune.tier);
        Show();
    }

    private void Collect()
    {
        // StartOver also refreshes the inventory, so the new rune appears there once the popup is
        // gone.
        controller.StartOver();
        HideAndDestroy();
    }
}
