/*
 * Builds a fixed dialog once, in the constructor, from four help lines that pair a text key with
 * pictures, so only the action behind its button varies. Open shows the popup and binds that
 * button to the caller's callback. The section uses the callback to turn its input back on once
 * the player has closed the help.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>Explains the shrines in four pictures.</summary>
public sealed class BlessingsHelpPopup : SimplePopup
{
    private readonly KitButton closeButton = Kit.Button("got_it", ButtonStyle.Primary);

    public BlessingsHelpPopup() =>
        ContentContainer.Add(
            new Dialog("blessings_help_title", Palette.Purple).With(
                Kit.Column(
                    16,
                    Kit.HelpLine(
                        "blessings_help_goddesses",
                        Art("goddess_1", 180).At(-52, 0),
                        Art("goddess_2", 180).At(52, 0)
                    ),
                    Kit.HelpLine(
                        "blessings_help_runes",
                        Art("rune_slot_1", 130).At(56, -16),
                        RuneIcon.Sample(goddessId: 1, tier: 1, 106).At(-60, 24).Drifting(116, -40, 3)
                    ),
                    Kit.HelpLine(
                        "blessings_help_slots",
                        Art("rune_slot_3", 130).At(56, 0).With(Kit.Icon("arrow_up", 70).Drifting(0, 10, 1)),
                        Kit.Picture(ResourceLook.Atlas, EconomyCurrencies.hc).Sized(84).At(-66, 36),
                        Kit.Picture(ResourceLook.Atlas, "goddess_token_3").Sized(90).At(-62, -32)
                    ),
                    Kit.HelpLine(
                        "blessings_help_crafting",
                        Art("pentagram", 190).Spinning(30),
                        RuneIcon.Sample(goddessId: 4, tier: 4, 104).Pulsing()
                    )
                ),
                closeButton
            )
        );

    public void Open(Action? closeCallback)
    {
        Show();
        // The callback runs before Hide, in the order the delegates are joined. A null callback is
        // allowed: adding to a null delegate leaves Hide alone.
        closeButton.SetOnClick(closeCallback + Hide);
    }

    private static Image Art(string id, float size) => Kit.Picture(BlessingsManager.Atlas, id).Sized(size);
}
