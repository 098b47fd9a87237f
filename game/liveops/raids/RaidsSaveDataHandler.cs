using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Raids;

/// <summary>The raids made since the last reset.</summary>
public sealed class RaidsSaveData : IJsonOnDeserialized
{
    /// <summary>A local reading, as the reset comes at noon on the device's clock.</summary>
    public DateTime nextReset;
    public int energyUsages;
    public int adsUsages;

    /// <summary>In UTC, or in local time in older saves.</summary>
    public DateTime nextAdsReset;

    void IJsonOnDeserialized.OnDeserialized() =>
        (nextReset, nextAdsReset) = (
            SavedRecord.Moment(nextReset, RaidsSaveDataHandler.SaveDataKey),
            SavedRecord.Moment(nextAdsReset, RaidsSaveDataHandler.SaveDataKey)
        );
}

public sealed class RaidsSaveDataHandler() : SaveDataHandler<RaidsSaveData>(SaveDataKey)
{
    public const string SaveDataKey = "raids_save_data";

    public RaidsSaveData GetSaveData() => Data;

    /// <summary>In UTC. A cooldown ends at most its length after the record was last saved.</summary>
    public DateTime GetNextAdsReset(TimeSpan cooldown) => ReadMoment(Data.nextAdsReset, cooldown);

    public void ResetData(DateTime nextReset) => Save(new() { nextReset = nextReset });

    public void RegisterEnergyUsage() => Change(data => data.energyUsages++);

    public void RegisterAdUsage(DateTime nextAdReset) =>
        Change(data => (data.adsUsages, data.nextAdsReset) = (data.adsUsages + 1, nextAdReset));
}
