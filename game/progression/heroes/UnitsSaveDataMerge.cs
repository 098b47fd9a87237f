using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Heroes;

/// <summary>How the heroes' records of two computers join: every level that either bought counts, up to the top.</summary>
public static class UnitsSaveDataMerge
{
    /// <summary>topLevel gives a hero's highest level, or none while the heroes' definitions are not read yet.</summary>
    public static UnitsSaveData Merge(
        UnitsSaveData shared,
        UnitsSaveData local,
        UnitsSaveData cloud,
        Func<int, int?> topLevel
    ) =>
        new()
        {
            allUnitsSaveData = Entries(
                shared.allUnitsSaveData,
                local.allUnitsSaveData,
                cloud.allUnitsSaveData,
                static entry => entry.unitId,
                (was, mine, theirs) => Merge(was ?? new() { unitId = mine.unitId }, mine, theirs, topLevel)
            ),
            deck = Changed(shared.deck, local.deck, cloud.deck, same: SameItems<int>()),
        };

    private static UnitSaveData Merge(
        UnitSaveData was,
        UnitSaveData mine,
        UnitSaveData theirs,
        Func<int, int?> topLevel
    ) =>
        new()
        {
            unitId = mine.unitId,
            currentLevel = Count(
                was.currentLevel,
                mine.currentLevel,
                theirs.currentLevel,
                max: topLevel(mine.unitId) ?? int.MaxValue
            ),
            isUnlocked = mine.isUnlocked || theirs.isUnlocked,
            showUnlockPopup = Changed(was.showUnlockPopup, mine.showUnlockPopup, theirs.showUnlockPopup),
        };
}
