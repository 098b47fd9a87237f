namespace Tallowfen.Harness;

public static partial class Saves
{
    /// <summary>These heroes unlocked at these levels, counted from 0; the others as the stages make them.</summary>
    public static Save HeroLevels(params (int Id, int Level)[] heroes) =>
        Heroes([
            .. heroes.Select(hero => new UnitSaveData
            {
                unitId = hero.Id,
                currentLevel = hero.Level,
                isUnlocked = true,
            }),
        ]);

    /// <summary>These heroes unlocked, and waiting to be announced.</summary>
    public static Save NewHeroes(params int[] ids) =>
        Heroes([
            .. ids.Select(id => new UnitSaveData
            {
                unitId = id,
                isUnlocked = true,
                showUnlockPopup = true,
            }),
        ]);

    /// <summary>These heroes unlocked and in the deck, in this order.</summary>
    public static Save Deck(params int[] ids) => DeckAtLevel(0, ids);

    public static Save DeckAtLevel(int level, params int[] ids) =>
        Heroes(
            [
                .. ids.Select(id => new UnitSaveData
                {
                    unitId = id,
                    currentLevel = level,
                    isUnlocked = true,
                }),
            ],
            [.. ids]
        );

    private static Save Heroes(List<UnitSaveData> entries, List<int>? deck = null) =>
        Record(UnitsSaveDataHandler.UnitsDataKey, new UnitsSaveData { allUnitsSaveData = entries, deck = deck });
}
