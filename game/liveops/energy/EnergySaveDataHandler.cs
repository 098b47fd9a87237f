using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Energy;

/// <summary>The regeneration clock and the day's ad refills. The energy itself is a balance of the economy.</summary>
public sealed class EnergySaveDataHandler() : SaveDataHandler<EnergySaveDataHandler.EnergyData>(DataKey)
{
    public const string DataKey = "energy_data";

    public bool WasStartAmountGiven() => Data.startAmountGiven;

    /// <summary>A running period began at most one period before the record was last saved, as each one moves it on.</summary>
    public DateTime GetRegenStamp(TimeSpan period) => ReadMoment(Data.regenStamp, TimeSpan.Zero, period);

    public DateTime GetLastRVAdsPurchasesReset() => Data.lastRVAdsPurchasesReset;

    public int GetRVAdsPurchases() => Data.livesRVAdsPurchases;

    public void RegisterStartAmountGiven() => Change(data => data.startAmountGiven = true);

    public void SetRegenStamp(DateTime stamp) => Change(data => data.regenStamp = stamp);

    public void ResetRVAdsPurchases() =>
        Change(data => (data.livesRVAdsPurchases, data.lastRVAdsPurchasesReset) = (0, Clock.Now.Date));

    public void IncreaseRVAdsPurchases() => Change(data => data.livesRVAdsPurchases++);

    public sealed class EnergyData : IJsonOnDeserialized
    {
        public bool startAmountGiven;

        /// <summary>When the running period began, in UTC, or in local time in older saves; the minimum value when none runs.</summary>
        public DateTime regenStamp;

        /// <summary>The local day, at 00:00, to which the count of ad refills belongs.</summary>
        public DateTime lastRVAdsPurchasesReset;
        public int livesRVAdsPurchases;

        void IJsonOnDeserialized.OnDeserialized() =>
            (regenStamp, lastRVAdsPurchasesReset) = (
                SavedRecord.Moment(regenStamp, DataKey),
                SavedRecord.Moment(lastRVAdsPurchasesReset, DataKey)
            );
    }
}
