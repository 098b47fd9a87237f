namespace Tallowfen.Velmora.Blessings;

/// <summary>The goddesses, and when the player meets them.</summary>
public sealed class BlessingsConfig
{
    public bool enabled;
    public int unlockStage;

    /// <summary>How many failed crafts an ad may undo in a day.</summary>
    public int dailyRVAdsRunesRecovers;
    public List<GoddessConfig> goddesses = [];
}

public sealed class GoddessConfig
{
    public const int SlotCount = 5;

    public int id;
    public int unlockStage;
    public SlotConfig[] slots = [];

    public bool IsUnlocked() => StagesManager.Instance.GetLastStageUnlocked() >= unlockStage;
}

public sealed class SlotConfig
{
    public bool isUnlocked;
    public List<OrvelResource> unlockCost = [];

    /// <summary>Entry t is the price of raising the slot from tier t.</summary>
    public List<List<OrvelResource>> costPerLevel = [];

    /// <summary>The price of unlocking the slot, or else of raising it. None at its last tier.</summary>
    public List<OrvelResource>? NextCost(SlotSaveData slot) =>
        slot.unlocked ? costPerLevel.ElementAtOrDefault(slot.tier) : unlockCost;
}
