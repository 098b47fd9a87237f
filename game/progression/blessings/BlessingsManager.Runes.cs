namespace Tallowfen.Velmora.Blessings;

public static partial class BlessingsManager
{
    private static List<RuneConfig> allRunes = [];
    private static Dictionary<RuneConfig, int> inventoryRunes = [];
    private static List<int> runeUpgradeTree = [];

    public static event Action? OnReceiveNewRune;

    public static IReadOnlyList<Color> TiersColor { get; } =
    [Color.White, .. new[] { "#A0E968", "#339CFF", "#D284FF", "#FF9D4C" }.Select(FormatUtils.GetColorFromHex)];

    public static IReadOnlyList<RuneConfig> GetAllRunes() => allRunes;

    public static RuneConfig? GetRuneById(int runeId) => allRunes.Find(rune => rune.id == runeId);

    /// <summary>The rune's currency id.</summary>
    public static string GetRuneNameById(int runeId) => $"{Constants.RuneId}_{runeId}";

    public static RuneConfig? GetRuneByName(string runeName) =>
        NumberIn(runeName, part: 1) is { } runeId ? GetRuneById(runeId) : null;

    public static OrvelResource CreateRuneResource(int runeId, long amount) => new(GetRuneNameById(runeId), amount);

    public static Color GetRuneTierColor(int tier) =>
        tier >= 0 && tier < TiersColor.Count ? TiersColor[tier] : Color.White;

    /// <summary>How many of each rune are not in a slot. The next call refills the same map.</summary>
    public static Dictionary<RuneConfig, int> GetRunesInInventory()
    {
        inventoryRunes.Clear();
        var held = HeldRunes();
        foreach (var currency in EconomyManager.Instance.GetAllCurrencies())
        {
            if (currency.currencyId.StartsWith(Constants.RuneId) && GetRuneByName(currency.currencyId) is { } rune)
                inventoryRunes[rune] = Loose(currency.balance, held.GetValueOrDefault(rune.id));
        }
        return inventoryRunes;
    }

    /// <summary>The rune, its lower relatives, then its higher ones. The next call refills the same list.</summary>
    public static List<int> GetRuneUpgradeTree(int runeId)
    {
        runeUpgradeTree.Clear();
        runeUpgradeTree.Add(runeId);
        if (GetRuneById(runeId) is not { } rune)
            return runeUpgradeTree;
        // The search ends with the chain, which no tier from a file can make longer than the runes that there are.
        for (var step = 0; step < rune.tier; step++)
        {
            if (
                allRunes.Find(static other => other.upgradesToId == runeUpgradeTree[^1]) is not { } lower
                || runeUpgradeTree.Contains(lower.id)
            )
                break;
            runeUpgradeTree.Add(lower.id);
        }
        while (GetRuneById(rune.upgradesToId) is { } higher && !runeUpgradeTree.Contains(higher.id))
        {
            runeUpgradeTree.Add(higher.id);
            rune = higher;
        }
        return runeUpgradeTree;
    }

    // A rune is new when the player comes to own one while none sits in a slot. One that goes leaves a slot if the
    // player no longer owns as many as the slots hold, as a price in runes may take one.
    private static void OnBalanceChanged(string currencyId, long previous, long current)
    {
        if (!currencyId.Contains(Constants.RuneId) || NumberIn(currencyId, part: 1) is not { } runeId)
            return;
        if (current < previous)
        {
            if (HeldRunes().GetValueOrDefault(runeId) > current)
                HoldRunes();
            return;
        }
        if (previous != 0 || current < 1 || Saved.IsNewRune(runeId) || AnyGoddessHasRuneEquiped(runeId))
            return;
        Saved.RegisterNewRuneReceived(runeId);
        OnReceiveNewRune?.Invoke();
    }
}
