namespace Tallowfen.Velmora.Quests;

/// <summary>Draws the daily and weekly quests, counts progress towards them and pays their rewards.</summary>
public sealed partial class QuestsManager : Node, ISingleton
{
    private readonly TimedElements timedElements = new();
    private QuestsConfig config = new();
    private bool isInitialized;
    private bool waitingUnlockStage;

    public QuestsSaveDataHandler SaveDataHandler { get; } = new();

    /// <summary>Quests are switched on and the player has come far enough for them.</summary>
    public bool IsAccessEnabled => isInitialized && !waitingUnlockStage;

    /// <summary>The menu's tutorials switch the quests button off while they run.</summary>
    public bool buttonEnabled { get; private set; }

    private static int UnlockedStage =>
        StagesManager.Instance.WithinStages(
            Math.Max(1, StagesManager.Instance.SaveDataHandler.GetStagesSaveData().unlockedStagesSaveData.Count) - 1
        );

    public void Initialize()
    {
        config = ConfigsManager.GetConfigData<QuestsConfig>("Quests") ?? config;
        if (!config.enabled)
            return;
        isInitialized = true;
        EconomyManager.Instance.Callbacks.OnBalanceChanged += HandleCurrencyChanged;
        waitingUnlockStage = true;
        TryUnlock();
        buttonEnabled = true;
    }

    public void SetButtonEnabled(bool enabled) => buttonEnabled = enabled;

    public void OpenPopup()
    {
        var canvas = timedElements.InstantiateAndGetObjById("Canvas", () => new Canvas(Layers.SharedPopups), this);
        timedElements.InstantiateAndGetObjById("QuestsPopup", () => new QuestsPopup(), canvas).Open();
    }

    protected override void Update()
    {
        if (!IsAccessEnabled)
            return;
        timedElements.Update();
        CheckResetQuests();
    }

    private void TryUnlock()
    {
        if (!waitingUnlockStage || UnlockedStage < config.unlockStage)
            return;
        CheckResetQuests();
        waitingUnlockStage = false;
    }

    private void CheckResetQuests()
    {
        if (Clock.Now > SaveDataHandler.GetNextReset(QuestGroup.Daily))
            SaveDataHandler.SetQuests(
                GenerateQuests(config.dailyQuestsAmount, config.dailyQuests),
                DailyReset.Next,
                QuestGroup.Daily
            );
        if (Clock.Now > SaveDataHandler.GetNextReset(QuestGroup.Weekly))
            SaveDataHandler.SetQuests(
                GenerateQuests(config.weeklyQuestsAmount, config.weeklyQuests),
                DailyReset.NextWeekly,
                QuestGroup.Weekly
            );
    }

    /// <summary>No option is drawn twice, so with too few of them the group is smaller.</summary>
    private static List<Quest> GenerateQuests(int amount, List<QuestSetupConfig> allOptions)
    {
        var options = allOptions.FindAll(option => option.IsOffered(UnlockedStage));
        var quests = new List<Quest>();
        while (quests.Count < amount && options.Count > 0)
        {
            var option = GetQuestOptionByWeight(options);
            options.Remove(option);
            quests.Add(Roll(option));
        }
        return quests;
    }

    private static QuestSetupConfig GetQuestOptionByWeight(List<QuestSetupConfig> options) =>
        Rng.Unseeded().PickWeighted(options, option => option.weight) ?? options[0];

    private static Quest Roll(QuestSetupConfig option)
    {
        var step = option.amountMutipleOfFive ? 5 : 1;
        // Past the last whole step, as long: at the top of the int range the bound would wrap to the least amount.
        var highest = (int)Math.Min(int.MaxValue, option.amountRange.max / step + 1L);
        return new()
        {
            id = option.id,
            type = option.type,
            targetEnemy = option.targetEnemy,
            parameter = option.parameter,
            localizationId = option.localizationId,
            rewards = [.. new OrvelGachaBox(option.rewards).OpenBox()],
            totalAmount = step * Rng.Shared.Next(option.amountRange.min / step, highest),
        };
    }
}
