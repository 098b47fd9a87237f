namespace Tallowfen.Velmora.Entities.Enemies.Data;

public enum MovementModifier
{
    Normal,
    Blink,
    Sprint,
    ZigZag,
    Wander,
    NormalAndBlink,
}

public enum EnemyType
{
    Common,
    Elite,
    Boss,
}

/// <summary>One kind of enemy, from the configuration "Enemies".</summary>
public sealed class EnemyBaseData
{
    public int id;
    public string nameKey = "";
    public string descriptionKey = "";
    public string spriteName = "";

    /// <summary>The cards that give it its abilities.</summary>
    public int[] startUpgradeCardIds = [];
    public int health;
    public float movementSpeed;

    /// <summary>The length of a sprint, a wander or a blink.</summary>
    public float movementModTime;

    /// <summary>The speed factor of a sprint or a wander, the distance of a blink, the slope of a zigzag.</summary>
    public float movementModValue;
    public float movementModCooldown;
    public MovementModifier movementModifier;
    public MovementType movementType;

    /// <summary>How it moves while it wanders.</summary>
    public MovementType secondaryMovementType;
    public float attackPower;
    public float cooldownMultiplier;
    public float critChance;
    public float critMultiplier;

    /// <summary>How far from the wall it stops; 0 stops it at its attack range.</summary>
    public float preferredRangeToTarget;
    public float inRangeAttackDelay;
    public EnemyType enemyType;
    public int pointsFromKill;

    /// <summary>The first is the one it defends with.</summary>
    public int[] elements = [];

    private Sprite? sprite;

    public string GetName() => GetTranslation(nameKey);

    public string GetDescription() => GetTranslation(descriptionKey);

    public Sprite? GetSprite() => sprite ??= SpritesManager.GetSpriteById(EnemyTemplate.Atlas, spriteName);
}
