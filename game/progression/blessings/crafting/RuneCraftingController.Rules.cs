namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

public sealed partial class RuneCraftingController
{
    private const string RequestId = "RuneCrafting";
    public const int MaxRecipeSize = 5;
    public const int MaxRecipeTier = 3;

    private readonly RuneCraftingConfig runeCraftingConfig =
        ConfigsManager.GetConfigData<RuneCraftingConfig>("RuneCrafting") ?? new();
    private readonly Rng rng = Rng.Unseeded();

    /// <summary>The runes in the filled slots, in slot order.</summary>
    public List<RuneConfig> Recipe => [.. runeSlots.Select(slot => slot.Rune).OfType<RuneConfig>()];

    private int[] UsableTiers => GetUsableTiers(runeCraftingConfig);

    /// <summary>The tiers of runes from the first usable one up to so many above it, which a file may set to any number.</summary>
    public static int[] GetUsableTiers(RuneCraftingConfig config) =>
        [
            .. BlessingsManager
                .GetAllRunes()
                .Select(rune => rune.tier)
                .Distinct()
                .Order()
                .Where(tier =>
                    tier >= config.minUsableTier && (long)tier - config.minUsableTier <= config.maxUsableTier
                ),
        ];

    /// <summary>The tier above the recipe's best, and the chance of reaching it. Lesser runes thin that chance.</summary>
    public static (int Tier, float Chance)? GetTierAndProbability(IReadOnlyList<RuneConfig> recipe)
    {
        if (recipe.Count is 0 or > MaxRecipeSize)
            DebugUtils.Log("Number of Runes must be between 1 and 5.", DebugTag);
        else if (recipe.Any(rune => rune.tier is < 0 or > MaxRecipeTier))
            DebugUtils.Log("Crafting Rune tiers must be between 0 and 3.", DebugTag);
        else
        {
            var best = recipe.Max(rune => rune.tier);
            var lesser = recipe.Count(rune => rune.tier < best);
            return (best + 1, lesser == 0 ? 1 : (float)(recipe.Count - lesser) / (recipe.Count * lesser));
        }
        return null;
    }

    /// <summary>Draws what a successful craft gives: the upgrade of a rune in the recipe, or a random one. There may be none.</summary>
    public int? GetCraftingResult()
    {
        var recipe = Recipe;
        var goddessId = GetRuneGoddessId();
        if (GetRuneTier(recipe) is not { } tier)
        {
            DebugUtils.Log("Failed to get Rune rarity.", DebugTag);
            return null;
        }
        var upgradable = recipe.Where(rune =>
            rune.upgradesToId != RuneConfig.None && rune.tier == Math.Max(0, tier - 1)
        );
        if (Roll() > runeCraftingConfig.randomRuneChance && DrawOne(upgradable) is { } upgraded)
            return upgraded.upgradesToId;
        var others = BlessingsManager.GetAllRunes().Except(recipe);
        return DrawOne(others.Where(rune => rune.isCraftable && rune.tier == tier && rune.goddessId == goddessId))?.id;
    }

    private float GetSuccessChance() => runeCraftingConfig.successChances.GetValueOrDefault(Recipe.Count);

    private int? GetRuneTier(List<RuneConfig> recipe)
    {
        if (GetTierAndProbability(recipe) is not var (tier, chance))
            return null;
        var isUpgraded = chance >= 1 || chance > rng.NextDouble();
        return isUpgraded ? tier : tier - 1;
    }

    // Every slot has an equal say, and an empty one speaks for a random goddess.
    private int? GetRuneGoddessId()
    {
        if (Roll() > runeCraftingConfig.randomGoddessChance)
        {
            var votes = runeSlots.GroupBy(slot => slot.Rune?.goddessId).SelectMany(slots => slots).ToList();
            if (Rng.Shared.Pick(votes).Rune is { } rune)
                return rune.goddessId;
        }
        return DrawOne(BlessingsManager.GetAllGoddesses().Where(goddess => goddess.IsUnlocked()))?.id;
    }

    private static float Roll() => Rng.Shared.Range(0, 1);

    private T? DrawOne<T>(IEnumerable<T> candidates)
        where T : class => candidates.MinBy(_ => rng.Next(int.MaxValue));

    /// <summary>Rolls, then pays out and spends the recipe. The ritual that follows only shows the outcome.</summary>
    private void CraftRune()
    {
        var recipe = Recipe;
        if (recipe.Count == 0)
        {
            DebugUtils.Log("Zero active slots. Cannot craft.", DebugTag);
            return;
        }
        // Only loose runes are laid, but one may have gone to a slot on another computer since.
        var price = recipe.ConvertAll(rune => BlessingsManager.CreateRuneResource(rune.id, 1));
        if (!BlessingsManager.HasEnoughResources(price))
        {
            CallOff("rune_crafting_missing_runes");
            return;
        }
        RuneConfig? result = null;
        if (GetSuccessChance() >= Roll())
        {
            result = GetCraftingResult() is { } resultId ? BlessingsManager.GetRuneById(resultId) : null;
            if (result is null)
            {
                DebugUtils.Log("Failed to get Crafting result.", DebugTag);
                CallOff("rune_crafting_no_result");
                return;
            }
        }
        ConsumeAllRunesInRecipe(price, () => GiveRunes(result is null ? [] : [result], RequestId));
        DebugUtils.Log(result is null ? "Crafting failed." : "Crafting suceeded.", DebugTag);
        LogRuneCraft(recipe, result);
        StartRoutine(Ritual(recipe, result));
    }

    // The recipe goes once what it makes is given, so that a game closed between the two loses no rune.
    private void ConsumeAllRunesInRecipe(List<OrvelResource> recipe, Action giveResult) =>
        EconomyManager.Instance.PayFor(recipe, giveResult, RequestId);

    public static void GiveRunes(IEnumerable<RuneConfig> runes, string? requestId = null)
    {
        foreach (var rune in runes)
            EconomyManager.Instance.Give(BlessingsManager.CreateRuneResource(rune.id, 1), requestId);
    }

    private static void LogRuneCraft(List<RuneConfig> runesUsed, RuneConfig? resultRune) =>
        AnalyticsManager.Send(
            "craft_rune",
            [
                new("current_stage", StagesManager.Instance.GetLastStageUnlocked()),
                new("runes_used", string.Join(',', runesUsed.Select(rune => rune.id))),
                new("outcome", resultRune?.id ?? RuneConfig.None),
            ]
        );
}
