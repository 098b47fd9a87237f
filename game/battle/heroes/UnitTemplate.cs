namespace Tallowfen.Velmora.Entities.Units;

/// <summary>How a hero looks and sounds in battle.</summary>
/// <param name="UnitId">Its record in the configuration.</param>
/// <param name="Key">The stem of its sprite ids.</param>
/// <param name="AttackSfxId">Played with every shot.</param>
/// <param name="Muzzle">Where its shots start, in world units from its feet.</param>
public sealed record UnitTemplate(int UnitId, string Key, string AttackSfxId, Vector2 Muzzle)
{
    public const string Atlas = UnitBaseData.Atlas;

    public static IReadOnlyList<UnitTemplate> All { get; } =
    [
        new(1, "ember", "EmberAttack", new(-0.3f, 0.95f)),
        new(2, "volta", "VoltaAttack", new(0.3f, 0.9f)),
        new(3, "puddle", "PuddleAttack", new(0.3f, 0.8f)),
        new(4, "digby", "DigbyAttack", new(-0.2f, 0.9f)),
        new(5, "boo", "BooAttack", new(-0.25f, 0.8f)),
        new(6, "thistle", "ThistleAttack", new(-0.2f, 0.85f)),
        new(7, "lumi", "LumiAttack", new(0.3f, 0.9f)),
        new(8, "tock", "TockAttack", new(-0.25f, 0.85f)),
        new(9, "nettle", "NettleAttack", new(-0.25f, 0.85f)),
        new(10, "gale", "GaleAttack", new(0.25f, 0.8f)),
    ];

    /// <summary>Its abilities start from the middle of the wall instead of its muzzle.</summary>
    public bool WallIsOrigin { get; init; }
}
