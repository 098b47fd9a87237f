namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero as configured. Levels count from 0, and each stat list has an entry per level.</summary>
public sealed class UnitBaseData
{
    public const string Atlas = "UnitAtlas";

    public int id;
    public int unlockStage;
    public string nameKey = "";
    public string descriptionKey = "";
    public string spriteName = "";
    public int maxRank;
    public int[] startUpgradeCardIds = [];
    public List<float> attackPower = [];
    public List<float> cooldownMultiplier = [];
    public List<float> critChance = [];
    public List<float> critMultiplier = [];
    public List<string> statsToShow = [];

    /// <summary>The price of leaving each level: coins first, then the hero's shards.</summary>
    public List<List<OrvelResource>> costPerLevel = [];

    public Dictionary<int, float> rankAttackPowerModifiers = [];
    public int[] elements = [];

    private Sprite? sprite;

    /// <summary>The element shown on its cards.</summary>
    public int MainElement => elements.FirstOrDefault();

    public Sprite? GetSprite() => sprite ??= SpritesManager.GetSpriteById(Atlas, spriteName);

    public string GetName() => GetTranslation(nameKey);

    public string GetDescription() => GetTranslation(descriptionKey);

    /// <summary>A level beyond the end of a stat list has that list's last value.</summary>
    public LevelStats StatsAt(int level)
    {
        return new(At(attackPower), At(cooldownMultiplier), At(critChance), At(critMultiplier));

        float At(List<float> values) => values.ElementAtOrDefault(Math.Min(level, values.Count - 1));
    }

    /// <summary>The screens offer no level-up from the last price entry on.</summary>
    public bool IsMaxLevel(int level) => level >= costPerLevel.Count - 1;
}

public readonly record struct LevelStats(
    float AttackPower,
    float CooldownMultiplier,
    float CritChance,
    float CritMultiplier
);
