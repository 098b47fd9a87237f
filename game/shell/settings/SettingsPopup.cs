/*
 * Shows the saved sound switches and hides the link rows that the configuration turns off, once in
 * Start. A tap flips the saved value, shows and stores the result, then sets the volume to match.
 */
namespace Tallowfen.Velmora.Shell;

/// <summary>The sound switches, the community links and the version.</summary>
public sealed partial class SettingsPopup : SimplePopup
{
    private const float SfxVolume = 0.7f;

    public SettingsPopup() => ContentContainer.Add(Layout());

    private static GameSaveDataHandler Saved => GameManager.Instance.SaveDataHandler;
    private static GameConfig Config => GameManager.Instance.gameConfig;

    protected override void Start()
    {
        musicToggle.IsOn = Saved.IsMusicEnabled;
        sfxToggle.IsOn = Saved.IsSfxEnabled;
        versionLabel.Text = "v" + FormatUtils.GetVersionName();
        surveyHolder.Active = Config.surveyLinkEnabled;
        discordHolder.Active = Config.discordLinkEnabled;
    }

    private void ToggleMusic()
    {
        // Flips the saved value rather than the shown one, so that toggle and save end up equal.
        Saved.SetMusicState(musicToggle.IsOn = !Saved.IsMusicEnabled);
        Audio.SetVolume(AudioCategory.Music, musicToggle.IsOn ? 1 : 0);
        // Music that is not playing needs a start as well as a volume; without a main menu,
        // nothing is started.
        if (musicToggle.IsOn && !Audio.IsMusicPlaying)
            MainMenuController.Current?.PlaySectionMusic();
    }

    private void ToggleSfx()
    {
        Saved.SetSfxState(sfxToggle.IsOn = !Saved.IsSfxEnabled);
        Audio.SetVolume(AudioCategory.Sfx, sfxToggle.IsOn ? SfxVolume : 0);
    }

    private static void OpenDiscordLink() => Device.Links.Open(Config.discordUrl);
}
