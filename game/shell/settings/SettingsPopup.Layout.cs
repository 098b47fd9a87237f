/*
 * Builds the settings dialog: a column of rows, each with an icon, a text and a control, above the
 * version. The toggles, the two link rows and the version label are fields, because the popup's
 * other methods set their state after the layout is made.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class SettingsPopup
{
    private readonly Toggle musicToggle = new Toggle().Named("music");
    private readonly Toggle sfxToggle = new Toggle().Named("sfx");
    private readonly UiNode discordHolder = Setting("chat", "join_discord", LinkButton(OpenDiscordLink));
    /// <summary>
    /// RatingManager.Instance is read as the popup is constructed, not at the tap, so it must be
    /// there by then.
    /// </summary>
    private readonly UiNode surveyHolder = Setting(
        "survey",
        "give_feedback",
        LinkButton(RatingManager.Instance.OpenSurvey)
    );
    private readonly Label versionLabel = new(Fonts.Caption.In(Palette.Faint));

    private Dialog Layout() =>
        Kit.Dialog(
                "settings",
                Kit.Column(
                    20,
                    Setting("music", "music", musicToggle.OnTap(ToggleMusic)),
                    Setting("sound", "sfx", sfxToggle.OnTap(ToggleSfx)),
                    discordHolder,
                    surveyHolder
                ),
                versionLabel
            )
            .Closable(Hide);

    /// <summary>
    /// Static, as the field initialisers above call it before the instance is usable.
    /// </summary>
    private static Row Setting(string icon, string key, UiNode control) =>
        Kit.Row(28, Kit.Icon(icon, 100), Kit.Text(key, Fonts.Heading).Aligned(TextAlign.Left).Flexible(), control)
            .Sized(Dialog.InnerWidth, 156)
            .Padded(new(32, 0))
            .On(Kit.Inset());

    private static Button LinkButton(Action open) => Kit.IconButton("arrow_right", open, ButtonStyle.Primary);
}
