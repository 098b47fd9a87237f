namespace Tallowfen.Velmora.Heroes;

/// <summary>The player's heroes and deck, as they are stored.</summary>
public sealed class UnitsSaveData
{
    public List<UnitSaveData> allUnitsSaveData = [];

    /// <summary>Hero ids in slot order; none until the deck is first read.</summary>
    public List<int>? deck;
}

public sealed class UnitSaveData
{
    public int unitId;
    public int currentLevel;
    public bool isUnlocked;

    /// <summary>Unlocked by a won stage, and not yet announced.</summary>
    public bool showUnlockPopup;
}
