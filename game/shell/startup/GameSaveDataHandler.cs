/*
 * Defines the stored record of game-wide flags and the handler through which the game uses it.
 * Properties read the current record, and the Register and Set methods write through Change. A
 * record read from JSON has its reset moment limited before use, and a default one starts with
 * both sound switches on.
 */
using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Shell;

/// <summary>The game-wide flags, as they are stored.</summary>
public sealed class GameData : IJsonOnDeserialized
{
    /// <summary>
    /// A new field here must also be added to GameDataMerge.Merge, which builds the joined record
    /// field by field.
    /// </summary>
    public bool firstBattleCompleted;
    public bool upgradeCeremonyTutorialCompleted;
    public bool stageMapTutorialCompleted;
    public bool levelUpTutorialCompleted;
    public bool firstRunLostTutorialCompleted;
    public bool blessingsTutorialCompleted;
    /// <summary>
    /// Keeps GrantInitialResources from giving the starting resources again at the next start.
    /// </summary>
    public bool initialResourcesGranted;

    /// <summary>In UTC, or in local time in older saves.</summary>
    public DateTime nextStarterUpgradesReset;
    public bool musicEnabled;
    public bool sfxEnabled;

    /// <summary>
    /// Called by the JSON serialiser once the fields are filled, so a moment too far ahead is cut
    /// back before anyone reads it.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() =>
        nextStarterUpgradesReset = SavedRecord.Moment(nextStarterUpgradesReset, GameSaveDataHandler.DataKey);
}

/// <summary>Reads and writes the game-wide flags.</summary>
public sealed class GameSaveDataHandler() : SaveDataHandler<GameData>(DataKey)
{
    /// <summary>
    /// Names the record for the handler, the merge registration and the warnings about its moment,
    /// so all three must share it.
    /// </summary>
    public const string DataKey = "game_save_data";

    /// <summary>
    /// Decides at start-up whether the main menu or the first stage opens.
    /// </summary>
    public bool IsFirstBattleCompleted => Data.firstBattleCompleted;
    public bool IsUpgradeCeremonyTutorialCompleted => Data.upgradeCeremonyTutorialCompleted;
    public bool IsStageMapTutorialCompleted => Data.stageMapTutorialCompleted;
    public bool IsLevelUpTutorialCompleted => Data.levelUpTutorialCompleted;
    public bool IsFirstRunLostTutorialCompleted => Data.firstRunLostTutorialCompleted;
    public bool IsBlessingsTutorialCompleted => Data.blessingsTutorialCompleted;
    public bool InitialResourcesGranted => Data.initialResourcesGranted;
    public bool IsMusicEnabled => Data.musicEnabled;
    public bool IsSfxEnabled => Data.sfxEnabled;

    /// <summary>
    /// Makes a new record at each call, so changing one leaves later defaults alone. The switches
    /// are set here because a bool is otherwise false.
    /// </summary>
    public static GameData GetDefaultGameData() => new() { musicEnabled = true, sfxEnabled = true };

    /// <summary>In UTC. A cooldown ends at most its length after the record was last saved.</summary>
    public DateTime GetNextStarterUpgradesReset(TimeSpan cooldown) =>
        ReadMoment(Data.nextStarterUpgradesReset, cooldown);

    /// <summary>
    /// The Register methods only ever set a flag to true, which fits the merge, where a true on
    /// either side wins.
    /// </summary>
    public void RegisterFirstBattleCompleted() => Change(data => data.firstBattleCompleted = true);

    public void RegisterUpgradeCeremonyTutorialCompleted() =>
        Change(data => data.upgradeCeremonyTutorialCompleted = true);

    public void RegisterStageMapTutorialCompleted() => Change(data => data.stageMapTutorialCompleted = true);

    public void RegisterLevelUpTutorialCompleted() => Change(data => data.levelUpTutorialCompleted = true);

    public void RegisterFirstRunLostTutorialCompleted() => Change(data => data.firstRunLostTutorialCompleted = true);

    public void RegisterBlessingsTutorialCompleted() => Change(data => data.blessingsTutorialCompleted = true);

    public void RegisterInitialResourcesGranted() => Change(data => data.initialResourcesGranted = true);

    /// <summary>
    /// Stores the time as given; the limit on how far ahead it may lie is applied when the record
    /// is read back.
    /// </summary>
    public void SetNextStarterUpgradesReset(DateTime time) => Change(data => data.nextStarterUpgradesReset = time);

    public void SetMusicState(bool enabled) => Change(data => data.musicEnabled = enabled);

    public void SetSfxState(bool enabled) => Change(data => data.sfxEnabled = enabled);

    protected override GameData CreateDefault() => GetDefaultGameData();
}
