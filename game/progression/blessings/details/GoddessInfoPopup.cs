/*
 * Fills one dialog, built in the constructor, with a goddess's token, name and description, all
 * looked up by her id at each opening. The dialog's close control calls Hide, after which Open can
 * fill it for another goddess.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>Says who a goddess is and what her runes are good for.</summary>
public sealed class GoddessInfoPopup : SimplePopup
{
    private readonly Dialog dialog = new(null, Palette.Purple);
    private readonly Image tokenIcon = new();
    private readonly Label descriptionLabel = Kit.Paragraph();

    public GoddessInfoPopup() =>
        ContentContainer.Add(
            dialog
                .With(new UiNode().Sized(300).With(Kit.Rays(400), tokenIcon.Sized(220)), descriptionLabel)
                .Closable(Hide)
        );

    public void Open(GoddessConfig config)
    {
        // While the popup is shown a second call changes nothing, so the first goddess stays on
        // view.
        if (IsShown)
            return;
        Show();
        tokenIcon.Sprite = BlessingsManager.GetGoddessTokenIcon(config.id);
        dialog.Ribbon.Title.Text = BlessingsManager.GetGoddessName(config.id);
        descriptionLabel.Text = BlessingsManager.GetGoddessDescription(config.id);
    }

    public void ForceClose() => Active = false;
}
