namespace Tallowfen.Harness;

public static partial class Saves
{
    /// <summary>Past the tutorials of the first run, with those of the main menu still to come.</summary>
    public static Save MenuTutorialsAhead =>
        Record(
            GameSaveDataHandler.DataKey,
            new GameData
            {
                firstBattleCompleted = true,
                upgradeCeremonyTutorialCompleted = true,
                stageMapTutorialCompleted = true,
            }
        );

    /// <summary>Past the first stage, and yet to be shown the card pick's upgrades button.</summary>
    public static Save BeforeUpgradesTutorial =>
        StagesUpTo(1)
        + Record(
            GameSaveDataHandler.DataKey,
            new GameData
            {
                firstBattleCompleted = true,
                stageMapTutorialCompleted = true,
                levelUpTutorialCompleted = true,
            }
        );

    public static Save FirstRunLost =>
        MenuTutorialsAhead
        + Record(
            StagesSaveDataHandler.StagesDataKey,
            new StagesSaveData { unlockedStagesSaveData = { [0] = new() { attemptsCount = 1 } } }
        );
}
