namespace Tallowfen.Velmora.Entities.Enemies;

/// <summary>How an enemy looks and sounds in battle.</summary>
/// <param name="EnemyId">Its record in the configuration.</param>
/// <param name="Key">The stem of its sprite ids.</param>
/// <param name="AttackSfxId">Played with every shot.</param>
/// <param name="Size">Its height, as a multiple of a common enemy's.</param>
public sealed record EnemyTemplate(int EnemyId, string Key, string AttackSfxId, float Size = 1)
{
    public const string Atlas = "EnemyAtlas";

    private const float Elite = 1.45f;
    private const float Boss = 2.2f;

    public static IReadOnlyList<EnemyTemplate> All { get; } =
    [
        new(1, "glob", "EnemyMelee"),
        new(2, "flitter", "EnemyBite"),
        new(3, "grumpcap", "EnemySpit"),
        new(4, "skipper", "EnemyBite"),
        new(5, "mender", "EnemyMagic"),
        new(6, "needler", "EnemyBite"),
        new(7, "tumbler", "EnemyMelee"),
        new(8, "shellback", "EnemyMelee"),
        new(9, "shiver", "EnemyMagic"),
        new(10, "cinder", "EnemyFire"),
        new(11, "gargoyle", "EnemyMelee") { MorphKey = "gargoyle_morph" },
        new(12, "clinker", "EnemySlam"),
        new(13, "tusker", "EnemySlam", Elite),
        new(14, "troll", "EnemySpit", Elite),
        new(15, "yeti", "EnemySlam", Elite),
        new(16, "knight", "EnemyMelee", Elite),
        new(17, "king", "EnemySlam", Boss),
        new(18, "mire", "EnemyMagic", Boss),
        new(19, "rime", "EnemyBeam", Boss),
        new(20, "cindermaw", "EnemyFire", Boss),
    ];

    /// <summary>The sprites of its second form, for one that changes shape to wander.</summary>
    public string? MorphKey { get; init; }
}
