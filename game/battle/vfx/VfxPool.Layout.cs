/*
 * Sets up what the pool can create. Each entry in templates is a function that makes a new visual,
 * called by InstantiateEffectVfx only when no idle one of that name is waiting. Bursts and the
 * after-image are listed directly, while the constructor adds the looping statuses and the tinted
 * shields. Numbers, sparks and dust bypass the templates, as one emitter of each kind serves the
 * whole battle.
 */
namespace Tallowfen.Velmora.Battle;

public sealed partial class VfxPool
{
    private static readonly Color RegularDamageColor = Color.White;
    private static readonly Color CriticalDamageColor = Color.Rgb(0xFFD83D);
    private static readonly Color RegularHealColor = Color.Rgb(0xA6F08E);
    private static readonly Color CriticalHealColor = Palette.Green;

    /// <summary>The visuals that sit on a combatant while an effect lasts, back to front.</summary>
    private static readonly string[] Statuses =
    [
        "SlowVfx",
        "HasteVfx",
        "KnockbackVfx",
        "RageVfx",
        "BurnVfx",
        "PoisonVfx",
        "WeakenVfx",
        "VulnerableVfx",
        "HealVfx",
        "ShieldVfx",
        "StunVfx",
    ];

    /// <summary>
    /// The bursts switch themselves off after their last frame and so return to the pool without a
    /// hide.
    /// </summary>
    private readonly Dictionary<string, Func<VfxElement>> templates = new()
    {
        ["TeleportVfx"] = () => VfxElement.Burst("TeleportVfx", 0.5f),
        ["UpgradedVfx"] = () => VfxElement.Burst("UpgradedVfx", 0.6f),
        ["DeathVfx"] = () => VfxElement.Burst("DeathVfx", 0.3f),
        ["PuffVfx"] = () => VfxElement.Burst("PuffVfx", 0.3f),
        ["AfterImage"] = () => new AfterImageVfx { Depth = 1 },
    };

    private readonly FloatingNumbers dmgVfx = new(Fonts.Heading.Outlined)
    {
        SortingLayer = BattleLayers.Readouts,
        Order = 1,
    };

    private readonly ParticleEmitter sparks = new(
        new(Sprites.Get(Spawnable.Atlas, "spark"), Size: 0.3f, Life: 0.28f, Speed: 3.4f)
        {
            Colors = [Color.White, CriticalDamageColor],
            Spin = 360,
        }
    )
    {
        SortingLayer = BattleLayers.Bursts,
    };

    private readonly ParticleEmitter dust = new(
        new(Sprites.Get(Spawnable.Atlas, "smoke"), Size: 0.3f, Life: 0.45f, Speed: 1.7f)
        {
            Colors = [Palette.Parchment],
            Spin = 120,
        }
    )
    {
        SortingLayer = BattleLayers.Bursts,
    };

    public VfxPool()
    {
        // The position in the list becomes the layer: SlowVfx gets 0 and StunVfx 10, so moving a
        // name changes what covers what.
        foreach (var (layer, name) in Statuses.Index())
            templates[name] = () => VfxElement.Looping(name, layer);

        // Bubbles come in clusters: a white or solid one would hide the crowd, or be lost in the snow.
        var bubble = templates["ShieldVfx"];
        // The plain template is held in a variable first, since a function that looked up
        // "ShieldVfx" when called would find itself and recurse without end.
        templates["ShieldVfx"] = () => bubble().Tinted(Palette.Blue.WithAlpha(0.6f));
        // Each element's bubble has its own name, under which it is also pooled, so a reused one
        // already has the right tint. It keeps the art and layer of ShieldVfx, and without
        // elements none are added.
        foreach (var element in ElementsManager.GetAllElements()?.Keys ?? [])
            templates[$"ShieldVfx_{element}"] = () => bubble().Tinted(ElementsManager.GetElementColor(element));
        this.With(dust, sparks, dmgVfx);
    }
}
