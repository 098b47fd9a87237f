using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Blessings;

/// <summary>The state of the shrines. Runes that are not equipped are currencies, and the economy keeps those.</summary>
public sealed class BlessingsSaveData : IJsonOnDeserialized
{
    public bool wasFirstTimeOpened;
    public bool wasFirstTimeCrafting;
    public int recoverRunesPurchases;

    /// <summary>The local day that the count of recoveries belongs to.</summary>
    public DateTime recoverRunesPurchasesReset;
    public List<int> newRunesReceived = [];
    public Dictionary<int, GoddessSaveData> goddesses = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        const string key = BlessingsSaveDataHandler.SaveDataKey;
        recoverRunesPurchasesReset = SavedRecord.Moment(recoverRunesPurchasesReset, key);
        SavedRecord.DropRepeats(newRunesReceived, static runeId => runeId, key);
        SavedRecord.DropNulls(goddesses, key);
    }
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
