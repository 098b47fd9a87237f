namespace Tallowfen.Velmora.Blessings;

/// <summary>The state of the shrines. Runes that are not equipped are currencies, and the economy keeps those.</summary>
public sealed class BlessingsSaveData
{
    public bool wasFirstTimeOpened;
    public bool wasFirstTimeCrafting;
    public int recoverRunesPurchases;

    /// <summary>The local day that the count of recoveries belongs to.</summary>
    public DateTime recoverRunesPurchasesReset;
    public List<int> newRunesReceived = [];
    public Dictionary<int, GoddessSaveData> goddesses = [];
}

public sealed class GoddessSaveData
{
    public bool animatedUnlock;
    public SlotSaveData[] slots = [];
}

public sealed class SlotSaveData
{
    public int runeId = RuneConfig.None;

    /// <summary>The highest tier of rune that fits.</summary>
    public int tier;
    public bool unlocked;
}
