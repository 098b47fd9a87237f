namespace Tallowfen.Velmora.Blessings;

/// <summary>The odds of crafting.</summary>
public sealed class RuneCraftingConfig
{
    /// <summary>The most runes in one recipe.</summary>
    public int craftingSlots;
    public int minUsableTier;

    /// <summary>How many tiers above the first are usable too.</summary>
    public int maxUsableTier;

    /// <summary>Of a random rune in place of the upgrade of one in the recipe.</summary>
    public float randomRuneChance;
    public float randomTierChance;

    /// <summary>Of any unlocked goddess in place of one from the recipe.</summary>
    public float randomGoddessChance;

    /// <summary>By the number of runes in the recipe.</summary>
    public Dictionary<int, float> successChances = [];
}
