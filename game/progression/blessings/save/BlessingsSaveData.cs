using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Blessings;

/// <summary>
/// The state of the shrines. A rune that the player owns is a currency, which the economy keeps whether the rune is in
/// a slot or not; a slot only says where one of them sits.
/// </summary>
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
        foreach (var slot in goddesses.Values.SelectMany(static goddess => goddess.slots).OfType<SlotSaveData>())
            slot.runeMoment = SavedRecord.Moment(slot.runeMoment, key);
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

    /// <summary>
    /// When its rune was last set or taken out, in UTC, which decides between two computers that each did so. None in a
    /// slot filled before the slots said where an owned rune sits, when a rune in a slot had been spent.
    /// </summary>
    public DateTime runeMoment;

    /// <summary>The highest tier of rune that fits.</summary>
    public int tier;
    public bool unlocked;
}
