namespace Tallowfen.Velmora.Blessings;

/// <summary>Answers every question about goddesses and runes. With the feature switched off it knows of none.</summary>
public static partial class BlessingsManager
{
    public const string Atlas = "Blessings";

    private static bool isInitialized;
    private static BlessingsConfig config = new();

    /// <summary>None while the feature is switched off.</summary>
    public static BlessingsSaveDataHandler? SaveDataHandler { get; private set; }

    /// <summary>The save handler, for code that only runs while the feature is on.</summary>
    public static BlessingsSaveDataHandler Saved =>
        SaveDataHandler ?? throw new InvalidOperationException("The blessings are switched off.");

    public static void Initialize()
    {
        var blessings = ConfigsManager.GetConfigData<BlessingsConfig>("Blessings");
        var runes = ConfigsManager.GetConfigData<List<RuneConfig>>("BlessingsRunes");
        parametersData = ConfigsManager.GetConfigData<List<ParameterUpgrade>>("BlessingsParameters") ?? [];
        if (blessings is not { enabled: true } || runes is null)
            return;
        (config, allRunes) = (blessings, runes);
        (inventoryRunes, runeUpgradeTree) = ([], []);
        SaveDataHandler = new();
        OwnRunesOfOldSlots();
        HoldRunes();
        EconomyManager.Instance.Callbacks.OnBalanceChanged += OnBalanceChanged;
        EconomyManager.Instance.Callbacks.OnBalancesReplaced += OnTakenIn;
        isInitialized = true;
    }

    public static bool IsUnlocked() =>
        isInitialized && StagesManager.Instance.GetLastStageUnlocked() >= config.unlockStage;

    /// <summary>-1 while the feature is switched off.</summary>
    public static int GetUnlockStage() => isInitialized ? config.unlockStage : -1;

    public static IReadOnlyList<GoddessConfig> GetAllGoddesses() => config.goddesses;

    public static GoddessConfig? GetGoddessConfigById(int id) => config.goddesses.Find(goddess => goddess.id == id);

    public static string GetGoddessTokenId(int goddessId) => $"goddess_token_{goddessId}";

    public static GoddessConfig? GetGoddessConfigByTokenId(string id) =>
        NumberIn(id, part: 2) is { } goddessId ? GetGoddessConfigById(goddessId) : null;

    public static string GetGoddessName(int goddessId) => GetTranslation($"goddess_name_{goddessId}");

    public static string GetGoddessDescription(int goddessId) => GetTranslation($"goddess_description_{goddessId}");

    public static Sprite? GetGoddessTokenIcon(int goddessId) => ResourceLook.SpriteOf(GetGoddessTokenId(goddessId));

    /// <summary>The shape of all her runes, in white, to be tinted with a tier's colour.</summary>
    public static Sprite? GetGoddessRuneIcon(int goddessId) =>
        SpritesManager.GetSpriteById(Atlas, $"rune_shape_{goddessId}");

    public static Sprite? GetGoddessSlotIcon(int goddessId) =>
        SpritesManager.GetSpriteById(Atlas, $"rune_slot_{goddessId}");

    /// <summary>Whether the player can pay this. A price in runes takes only runes that are not in a slot.</summary>
    public static bool HasEnoughResources(List<OrvelResource> cost) =>
        EconomyManager.Instance.CanAfford(cost)
        && cost.GroupBy(static entry => entry.id)
            .All(static entries =>
                entries.Aggregate(Int128.Zero, static (total, entry) => total + entry.amount)
                <= GetSpendable(entries.Key)
            );

    /// <summary>How much of a resource can go to a price: of a rune, the ones that are not in a slot.</summary>
    public static long GetSpendable(string id) =>
        id.StartsWith(Constants.RuneId) && GetRuneByName(id) is { } rune
            ? GetLooseRuneCount(rune.id)
            : EconomyManager.Instance.GetBalance(id);

    public static bool AnyGoddessHasNotification() =>
        config.goddesses.Exists(static goddess => GoddessHasNotification(goddess.id));

    /// <summary>She has a new rune, is yet to be met, or has a slot that the player can pay for.</summary>
    public static bool GoddessHasNotification(int goddessId)
    {
        if (GetGoddessConfigById(goddessId) is not { } goddess || !goddess.IsUnlocked())
            return false;
        if (Saved.GetNewRunesReceived()?.Any(id => GetRuneById(id)?.goddessId == goddessId) == true)
            return true;
        var state = Saved.GetGoddessSaveData(goddessId);
        return !state.animatedUnlock || goddess.slots.Zip(state.slots, IsWorthABadge).Contains(true);
    }

    public static int GetMaxDailyRecoverRunesPurchases() => config.dailyRVAdsRunesRecovers;

    /// <summary>The recoveries used since local midnight.</summary>
    public static int GetRecoverRunesRVAdPurchases()
    {
        if (Saved.GetRecoverRunesRVAdsPurchasesReset().Date != Clock.Now.Date)
            Saved.ResetRecoverRunesRVAdsPurchases();
        return Saved.GetRecoverRunesRVAdsPurchases();
    }

    // The last and dearest raise is left for the player to find.
    private static bool IsWorthABadge(SlotConfig prices, SlotSaveData slot) =>
        (!slot.unlocked || slot.tier < prices.costPerLevel.Count - 1)
        && prices.NextCost(slot) is { } cost
        && HasEnoughResources(cost);

    private static int? NumberIn(string? currencyId, int part) =>
        int.TryParse(currencyId?.Split('_').ElementAtOrDefault(part), out var number) ? number : null;
}
