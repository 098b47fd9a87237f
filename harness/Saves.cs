namespace Tallowfen.Harness;

/// <summary>Writes records to a device before the game starts. Saves combine with +, and the later one wins.</summary>
public delegate void Save(TestDevice device);

/// <summary>Ready-made points in a player's life.</summary>
public static partial class Saves
{
    /// <summary>Past the first battle, with every tutorial done.</summary>
    public static Save NoTutorials =>
        Record(
            GameSaveDataHandler.DataKey,
            new GameData
            {
                firstBattleCompleted = true,
                upgradeCeremonyTutorialCompleted = true,
                stageMapTutorialCompleted = true,
                levelUpTutorialCompleted = true,
                firstRunLostTutorialCompleted = true,
                blessingsTutorialCompleted = true,
                musicEnabled = true,
                sfxEnabled = true,
            }
        );

    public static Save Record<T>(string key, T record) => device => device.StoreRecord(key, record);
}
