/*
 * Turns a template name into a new spawnable, choosing its class, colour and settings.
 * SpawnablesPool calls Create when it has no idle object of that name, then keeps the object under
 * the name for reuse. Callers ask the pool for a particular type and get null if the object is not
 * of it, so a name moved to another class must still suit those who launch it.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>Every object that an ability can name as its <c>spawnableAssetName</c>. The name is also that of its art.</summary>
public static class SpawnableTemplates
{
    /// <summary>
    /// These colours go to the sparks and trails; the frames are drawn without them.
    /// </summary>
    private static readonly Color Fire = Color.Rgb(0xFF8A2B);
    private static readonly Color Storm = Color.Rgb(0xFFE866);
    private static readonly Color Water = Color.Rgb(0x6FB7F0);
    private static readonly Color Earth = Color.Rgb(0xC4A173);
    private static readonly Color Shadow = Color.Rgb(0xAF6EF5);
    private static readonly Color Leaf = Color.Rgb(0x7CC95E);
    private static readonly Color Light = Color.Rgb(0xFFF0A8);
    private static readonly Color Brass = Color.Rgb(0xEDBD56);
    private static readonly Color Acid = Color.Rgb(0xB5E23A);
    private static readonly Color Wind = Color.Rgb(0x8FE3CF);
    private static readonly Color Frost = Color.Rgb(0xA9E1FF);
    private static readonly Color Blood = Color.Rgb(0xF2596B);

    /// <summary>
    /// Null for an unknown name, which the pool reports as a warning; the match is exact, so letter
    /// case counts. Names that share an arm share settings but load their own art. A lasting area
    /// also names the single sprite thrown ahead of it: "Puddle" throws "Bubble_0". A negative
    /// spin, as for "Whirlwind", turns it the other way.
    /// </summary>
    public static Spawnable? Create(string name) =>
        name switch
        {
            "Fireball" or "Spark" => new Projectile(name, Fire),
            "Bubble" or "WallBolt" => new Projectile(name, Water),
            "Boulder" => new Projectile(name, Earth, radius: 0.25f),
            "Pebble" or "MudBall" => new Projectile(name, Earth),
            "Wisp" => new Projectile(name, Shadow),
            "Quill" or "Seed" => new Projectile(name, Leaf),
            "Rivet" => new Projectile(name, Brass),
            "Flask" => new Projectile(name, Acid),
            "Gust" => new Projectile(name, Wind, radius: 0.45f),
            "Feather" => new Projectile(name, Wind),
            "Spore" or "CinderShot" => new Projectile(name, Blood),
            "IceShard" => new Projectile(name, Frost),
            "Cog" => new BouncyProjectile(name, Brass, radius: 0.25f),

            "Thunderbolt" => new Instant(name, seconds: 0.4f),
            "Claw" or "Bite" or "Slam" => new WallBlow(name),
            "BooInstant" => new BooInstant(Shadow),

            "FireBurst" or "Geyser" or "Sunburst" or "CogBlast" or "WallShock" => new BurstArea(
                name,
                BattleLayers.Shots
            ),
            "Quake" or "Haunt" or "HealPulse" or "ShieldPulse" => new BurstArea(name, BattleLayers.Ground),
            "FirePatch" => new LastingArea(name, Fire, "Spark_0"),
            "StaticField" => new LastingArea(name, Storm, "Lightning_end", spin: 40),
            "Puddle" => new LastingArea(name, Water, "Bubble_0"),
            "Bramble" => new LastingArea(name, Leaf, "Seed_0"),
            "PoisonCloud" => new LastingArea(name, Acid, "Flask_0", spin: 15),
            "Whirlwind" => new LastingArea(name, Wind, "Feather_0", spin: -320),

            "Lightning" => new Chain(name, Storm),
            "AcidArc" => new Chain(name, Acid),
            "Sunbeam" or "Prism" => new Pulse(name, Light),
            "FrostBeam" => new Pulse(name, Frost),
            "FlameBreath" => new Pulse(name, Fire),
            _ => null,
        };
}
