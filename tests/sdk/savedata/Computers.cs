namespace Tallowfen.Tests.Sdk;

/// <summary>
/// Computers that share one cloud folder and take turns, each with its own data folder and its own clock. Only one
/// runs at a time, so "at once" is a computer that stopped without its last upload, as a kill leaves it.
/// </summary>
internal sealed class Computers : IDisposable
{
    /// <summary>The highest level a hero's merge allows here.</summary>
    public const int TopLevel = 3;

    private readonly SdkHost sdk = new() { InBoot = () => new HeroAndStageMerges() };
    private readonly List<TestDevice> devices;
    private readonly TimeSpan[] clockOffsets;
    private int? running;

    /// <param name="clockOffsets">How far each computer's clock runs ahead of the true time, one for each computer.</param>
    public Computers(params TimeSpan[] clockOffsets)
    {
        this.clockOffsets = clockOffsets;
        devices = [sdk.Device, .. clockOffsets.Skip(1).Select(_ => new TestDevice(sdk.Device.CloudFolder))];
        sdk.AllowErrors("Failed to store", "initialization failed");
    }

    public int Count => devices.Count;
    public int? Running => running;
    public SdkHost Sdk => sdk;

    public DeviceFaults Faults(int computer) => devices[computer].Faults;

    public TestDevice Device(int computer) => devices[computer];

    private DateTime TrueNow => sdk.Clock.UtcNow - clockOffsets[running ?? 0];

    /// <summary>Starts a computer, if it isn't the one running; the one that was running quits first.</summary>
    public void Use(int computer)
    {
        if (running == computer)
            return;
        Quit();
        var now = TrueNow;
        running = computer;
        sdk.Clock.UtcNow = now + clockOffsets[computer];
        sdk.Start(devices[computer]);
    }

    /// <summary>Plays on for a while on the running computer, and on the clock that all of them share.</summary>
    public void Wait(float seconds) => sdk.Wait(seconds);

    public void Quit()
    {
        if (running is null)
            return;
        var now = TrueNow;
        sdk.Quit();
        sdk.Clock.UtcNow = now;
        running = null;
    }

    /// <summary>Ends the running computer as a kill does: whatever its disk has not stored yet is lost, and it uploads nothing.</summary>
    public void Kill()
    {
        if (running is not { } computer)
            return;
        var faults = devices[computer].Faults;
        var (disk, cloud) = (faults.Preferences.Fails, faults.CloudOpen.Fails);
        faults.Preferences.Fail();
        faults.CloudOpen.Fail();
        Quit();
        if (!disk)
            faults.Preferences.Mend();
        if (!cloud)
            faults.CloudOpen.Mend();
    }

    /// <summary>Starts and quits each computer once, as players coming back to them all would.</summary>
    public void StartEachInTurn()
    {
        for (var computer = 0; computer < Count; computer++)
            Use(computer);
        Quit();
    }

    private string CloudFile => Path.Combine(sdk.Device.CloudFolder, "velmora_save_data.json");

    /// <summary>The cloud copy as the folder holds it now, none if there is none.</summary>
    public byte[]? CloudCopy
    {
        get => File.Exists(CloudFile) ? File.ReadAllBytes(CloudFile) : null;
        set
        {
            Directory.CreateDirectory(sdk.Device.CloudFolder);
            if (value is null)
                File.Delete(CloudFile);
            else
                File.WriteAllBytes(CloudFile, value);
        }
    }

    /// <summary>Leaves the cloud copy cut short, as a sync that stopped halfway does.</summary>
    public void CutCloudCopy()
    {
        if (CloudCopy is { } copy)
            CloudCopy = copy[..(copy.Length / 2)];
    }

    public long Balance(int computer, string id = "hc")
    {
        Use(computer);
        return EconomyManager.Instance.GetBalance(id);
    }

    /// <summary>Earns, or spends with an amount below 0, on a computer, and lets the frame end.</summary>
    public void Earn(int computer, long amount, string id = "hc")
    {
        Use(computer);
        if (amount >= 0)
            EconomyManager.Instance.Give(new(id, amount));
        else
            Assert.True(EconomyManager.Instance.UseAll([new(id, -amount)]));
        sdk.Step();
    }

    /// <summary>Buys coins in the store, which uploads at once.</summary>
    public void Buy(int computer, long coins)
    {
        Use(computer);
        EconomyManager.Instance.BuyRealMoneyProduct(
            "coins_small",
            result =>
            {
                if (result == PurchaseRequestResult.Success)
                    EconomyManager.Instance.Give(new("hc", coins));
            }
        );
        sdk.Wait(1);
        sdk.Tap("purchase_confirm");
        sdk.WaitUntilGone<PurchaseSheet>();
    }

    /// <summary>
    /// Buys a hero's next level as the game does: the level is saved, then the price is taken, and the top level's
    /// price once, however many computers buy it. False, with nothing bought, when the hero is at the top here.
    /// </summary>
    public bool LevelUp(int computer, int unitId, long price)
    {
        Use(computer);
        var level = (Heroes?.Find(unitId)?.currentLevel ?? 0) + 1;
        if (level > TopLevel)
            return false;
        var paid = EconomyManager.Instance.PayFor(
            [new("hc", price)],
            () =>
            {
                var heroes = Heroes ?? new();
                if (heroes.Find(unitId) is not { } hero)
                    heroes.allUnitsSaveData.Add(hero = new() { unitId = unitId, isUnlocked = true });
                hero.currentLevel = level;
                SaveDataManager.Instance.SaveData(UnitsSaveDataHandler.UnitsDataKey, heroes);
            },
            actionKey: level == TopLevel ? $"top level {unitId}" : null
        );
        Assert.True(paid);
        sdk.Step();
        return true;
    }

    /// <summary>
    /// Collects a stage's star chest, as the game does: its coins under the chest's key, then its mark. False when the
    /// chest is collected here already.
    /// </summary>
    public bool CollectChest(int computer, int stageId, int chest, long coins)
    {
        Use(computer);
        if (Stages(computer)?.Find(stageId)?.performanceRewardCollected.Contains(chest) == true)
            return false;
        EconomyManager.Instance.GiveBundle(null, [new("hc", coins)], actionKey: $"chest {stageId} {chest}");
        SaveStages(stages => stages.Unlock(stageId).performanceRewardCollected.Add(chest));
        sdk.Step();
        return true;
    }

    /// <summary>Plays a stage and wins it with these stars, as a run's start and its end save them, and unlocks the next.</summary>
    public void Win(int computer, int stageId, int stars)
    {
        Use(computer);
        SaveStages(stages => stages.Unlock(stageId).attemptsCount++);
        sdk.Step();
        SaveStages(stages =>
        {
            var stage = stages.Unlock(stageId);
            stage.stagePerformance = Math.Max(stage.stagePerformance, stars);
            stages.Unlock(stageId + 1);
        });
        sdk.Step();
    }

    /// <summary>Each hero's level on a computer, by id.</summary>
    public Dictionary<int, int> Levels(int computer)
    {
        Use(computer);
        return (Heroes?.allUnitsSaveData ?? []).ToDictionary(hero => hero.unitId, hero => hero.currentLevel);
    }

    /// <summary>The stage progress on a computer, none if it has none.</summary>
    public StagesSaveData? Stages(int computer)
    {
        Use(computer);
        return SaveDataManager.Instance.GetData<StagesSaveData>(StagesSaveDataHandler.StagesDataKey);
    }

    private static UnitsSaveData? Heroes =>
        SaveDataManager.Instance.GetData<UnitsSaveData>(UnitsSaveDataHandler.UnitsDataKey);

    private static void SaveStages(Action<StagesSaveData> change)
    {
        var stages = SaveDataManager.Instance.GetData<StagesSaveData>(StagesSaveDataHandler.StagesDataKey) ?? new();
        change(stages);
        SaveDataManager.Instance.SaveData(StagesSaveDataHandler.StagesDataKey, stages);
    }

    public void Dispose()
    {
        Quit();
        sdk.Dispose();
        foreach (var device in devices.Skip(1))
            device.Dispose();
    }
}

/// <summary>Registers the heroes' and the stages' merges as the Boot scene wakes, as their managers do in the game.</summary>
internal sealed class HeroAndStageMerges : Component
{
    protected override void Awake()
    {
        SaveDataManager.Instance.RegisterMerge<UnitsSaveData>(
            UnitsSaveDataHandler.UnitsDataKey,
            (shared, local, cloud) => UnitsSaveDataMerge.Merge(shared, local, cloud, _ => Computers.TopLevel)
        );
        SaveDataManager.Instance.RegisterMerge<StagesSaveData>(
            StagesSaveDataHandler.StagesDataKey,
            StagesSaveDataMerge.Merge
        );
    }
}
