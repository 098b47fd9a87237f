namespace Tallowfen.Velmora.Energy;

/// <summary>Spends energy and brings it back over time, also while the game is closed.</summary>
public sealed partial class EnergyManager : Node, ISingleton
{
    private readonly TimedElements elements = new();
    private DateTime energyRegenStamp;

    // The start takes in the cloud copy before the configuration is read, and with no cap known nothing here can be
    // counted: until then the clock neither runs nor stops, and the record is read again once it is known.
    private bool isConfigured;

    public EnergyData Data { get; private set; } = new();
    public EnergySaveDataHandler SaveDataHandler { get; } = new();

    private bool IsRegenerating => energyRegenStamp != DateTime.MinValue;
    private TimeSpan SinceStamp => GetServerTime() - energyRegenStamp;

    /// <summary>The time that regeneration counts in: UTC, which summer time does not move.</summary>
    public static DateTime GetServerTime() => Clock.UtcNow;

    public void Initialize()
    {
        Data = ConfigsManager.GetConfigData<EnergyData>("Energy") ?? Data;
        isConfigured = true;
        ReadRegenStamp();
        if (SaveDataHandler.WasStartAmountGiven())
            return;
        EconomyManager.Instance.Give(new(Data.tokenId, Data.startingEnergy), "Start Energy", actionKey: "start energy");
        SetStamp(GetServerTime());
        SaveDataHandler.RegisterStartAmountGiven();
        if (Data.startingEnergy < Data.softCap)
            ScheduleEnergyFullNotification(((long)Data.softCap - Data.startingEnergy) * Data.secondsToRecharge);
    }

    /// <summary>
    /// The regeneration clock as the record holds it, also when another computer's record has just been taken in.
    /// Before the configuration is read it does nothing, as the start reads the record once it is.
    /// </summary>
    private void ReadRegenStamp()
    {
        if (isConfigured)
            energyRegenStamp = SaveDataHandler.GetRegenStamp(TimeSpan.FromSeconds(Math.Max(1, Data.secondsToRecharge)));
    }

    /// <summary>Callers check the balance first: a short one is left as it is.</summary>
    public void UseEnergy(int energy, string? requestId = null)
    {
        EconomyManager.Instance.Use(new(Data.tokenId, energy), requestId ?? "energy");
        StartRegenerating();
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
        if (!isConfigured)
            return;
        if (IsRegenerating)
            Regenerate();
        else if (GetCurrentBalance() < Data.softCap)
            StartRegenerating();
    }

    // Below the cap energy is always coming back. A spend here starts the clock; balances taken in from another
    // computer, where the clock ran on its own, may bring the energy below the cap with the clock here stopped, and
    // then it starts from now, so that no period is paid twice.
    private void StartRegenerating()
    {
        var missing = Data.softCap - GetCurrentBalance();
        if (missing <= 0)
            return;
        if (!IsRegenerating)
            SetStamp(GetServerTime());
        ScheduleEnergyFullNotification(
            (long)missing * Data.secondsToRecharge - (long)Math.Floor(SinceStamp.TotalSeconds)
        );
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
        var from = energyRegenStamp;
        SetStamp(earned > missing ? DateTime.MinValue : energyRegenStamp.PlusSeconds((double)periods * period));
        PayPeriods(from, period, Math.Min(earned, missing));
    }

    // Each period pays as an action of its own, so that two computers that regenerate the same hours apart are paid
    // for them once. They are many, so the economy remembers them for a day.
    private void PayPeriods(DateTime from, int period, long energy)
    {
        var each = Math.Max(1, Data.rechargeAmount);
        for (var paid = 0L; paid < energy; paid += each)
            EconomyManager.Instance.Give(
                new(Data.tokenId, Math.Min(each, energy - paid)),
                actionKey: $"energy {from.PlusSeconds((double)(paid / each) * period):O}",
                memory: TimeSpan.FromDays(1)
            );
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
