namespace Tallowfen.Velmora.Energy;

/// <summary>Spends energy and brings it back over time, also while the game is closed.</summary>
public sealed partial class EnergyManager : Node, ISingleton
{
    private readonly TimedElements elements = new();
    private DateTime energyRegenStamp;

    public EnergyData Data { get; private set; } = new();
    public EnergySaveDataHandler SaveDataHandler { get; } = new();

    private bool IsRegenerating => energyRegenStamp != DateTime.MinValue;
    private TimeSpan SinceStamp => GetServerTime() - energyRegenStamp;

    /// <summary>The time that regeneration counts in: UTC, which summer time does not move.</summary>
    public static DateTime GetServerTime() => Clock.UtcNow;

    public void Initialize()
    {
        Data = ConfigsManager.GetConfigData<EnergyData>("Energy") ?? Data;
        energyRegenStamp = SaveDataHandler.GetRegenStamp(TimeSpan.FromSeconds(Math.Max(1, Data.secondsToRecharge)));
        if (SaveDataHandler.WasStartAmountGiven())
            return;
        EconomyManager.Instance.Give(new(Data.tokenId, Data.startingEnergy), "Start Energy");
        SetStamp(GetServerTime());
        SaveDataHandler.RegisterStartAmountGiven();
        if (Data.startingEnergy < Data.softCap)
            ScheduleEnergyFullNotification(((long)Data.softCap - Data.startingEnergy) * Data.secondsToRecharge);
    }

    /// <summary>Callers check the balance first: a short one is left as it is.</summary>
    public void UseEnergy(int energy, string? requestId = null)
    {
        EconomyManager.Instance.Use(new(Data.tokenId, energy), requestId ?? "energy");
        var missing = Data.softCap - GetCurrentBalance();
        if (missing <= 0)
            return;
        if (!IsRegenerating)
            SetStamp(GetServerTime());
        ScheduleEnergyFullNotification(
            (long)missing * Data.secondsToRecharge - (long)Math.Floor(SinceStamp.TotalSeconds)
        );
    }

    public int GetCurrentBalance() => int.CreateSaturating(EconomyManager.Instance.GetBalance(Data.tokenId));

    /// <summary>Far below zero while no energy is coming back.</summary>
    public TimeSpan GetRemainingRegenTime() => TimeSpan.FromSeconds(Data.secondsToRecharge) - SinceStamp;

    /// <summary>The ad refills used today.</summary>
    public int GetRVAdsPurchases()
    {
        if (SaveDataHandler.GetLastRVAdsPurchasesReset().Date != Clock.Now.Date)
            SaveDataHandler.ResetRVAdsPurchases();
        return SaveDataHandler.GetRVAdsPurchases();
    }

    public void AddTopBarElement(TopBarController topBarController, bool openPopupOnClick) =>
        topBarController.AddElement<EnergyHandler>().SetUp(Data.tokenId, Data.softCap, openPopupOnClick);

    public void OpenPopup()
    {
        var canvas = elements.InstantiateAndGetObjById("Canvas", () => new Canvas(Layers.SharedPopups), this);
        elements.InstantiateAndGetObjById("EnergyPopup", () => new EnergyPopup(this), canvas).Open();
    }

    protected override void Update()
    {
        elements.Update();
        if (IsRegenerating)
            Regenerate();
    }

    private void Regenerate()
    {
        var missing = Data.softCap - GetCurrentBalance();
        if (missing <= 0)
        {
            SetStamp(DateTime.MinValue);
            return;
        }
        var period = Math.Max(1, Data.secondsToRecharge);
        var periods = (long)Math.Floor(SinceStamp.TotalSeconds / period);
        if (periods < 1)
            return;

        // The stamp moves by whole periods, so the part of one that has passed still counts.
        var earned = long.CreateSaturating((Int128)periods * Data.rechargeAmount);
        SetStamp(earned > missing ? DateTime.MinValue : energyRegenStamp.PlusSeconds((double)periods * period));
        EconomyManager.Instance.Give(new(Data.tokenId, Math.Min(earned, missing)));
    }

    private void SetStamp(DateTime stamp) => SaveDataHandler.SetRegenStamp(energyRegenStamp = stamp);

    // Periods from a file may add up past the int range, where a reminder waits as long as one can.
    private static void ScheduleEnergyFullNotification(long seconds) =>
        NotificationManager.Instance.ReplaceNotification(
            new(
                "energy_full",
                "energy_full_notification_title",
                "energy_full_notificaion_body",
                NotificationData.LargeIcon,
                int.CreateSaturating(seconds)
            )
        );
}
