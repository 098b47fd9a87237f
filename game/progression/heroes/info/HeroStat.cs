using System.Globalization;

namespace Tallowfen.Velmora.Heroes;

/// <summary>One of the numbers on a hero's page, at one level.</summary>
public readonly record struct HeroStat(string NameKey, float Value, bool IsPercent = false)
{
    /// <summary>None for a name that isn't a stat.</summary>
    public static HeroStat? Of(string stat, UnitBaseData hero, int level)
    {
        var stats = hero.StatsAt(level);
        var ability = UpgradesManager.GetAbilitiesFromUpgradeCard(hero.startUpgradeCardIds.FirstOrDefault()) ?? new();
        return stat switch
        {
            "size" => new("stat_size", ability.scale),
            "hits" => new("stat_hits", ability.hits),
            "hitInterval" => new("stat_hit_interval", ability.hitInterval),
            "penetration" => new("stat_penetration", ability.hits),
            "cooldown" => new("stat_cooldown", stats.CooldownMultiplier * ability.cooldown),
            "critChance" => new("stat_crit_chance", stats.CritChance, IsPercent: true),
            "attackPower" => new("stat_attack_power", Whole(stats.AttackPower)),
            "critDamage" => new("stat_crit_damage", Whole(stats.CritMultiplier * stats.AttackPower)),
            "range" => new("stat_range", ability.range),
            _ => null,
        };
    }

    public string Text => Format(Shown, "0.##");

    // Rounded before any subtraction, so that the value and its gain add up to the next value as it will be shown.
    private double Shown => Math.Round((double)Value * (IsPercent ? 100 : 1), 2);

    /// <summary>The signed step to another level's value; none when they read the same.</summary>
    public string? GainTo(HeroStat next) => next.Shown == Shown ? null : Format(next.Shown - Shown, "+0.##;-0.##");

    // A product that is a hair under a whole number is that number.
    private static float Whole(float value) => MathF.Truncate(MathF.Round(value, 3));

    private string Format(double number, string pattern) =>
        number.ToString(pattern, CultureInfo.InvariantCulture) + (IsPercent ? "%" : "");
}
