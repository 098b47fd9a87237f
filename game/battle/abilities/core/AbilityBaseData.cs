namespace Tallowfen.AbilitySystem.Core;

/// <summary>One entry of the "Abilities" configuration.</summary>
public sealed class AbilityBaseData
{
    public int abilityId;

    /// <summary>A note for designers: the card that adds the ability decides its real parent.</summary>
    public int parentAbilityId;
    public ActionTarget nextGenTrigger;
    public int shots;
    public float shotsInterval;

    /// <summary>Exactly 0 means no gate at all: activations may overlap.</summary>
    public float cooldown;

    /// <summary>Contacts of a projectile (-1 for any number), rebounds, ticks of an area, links of a chain or hits of a pulse.</summary>
    public int hits;
    public float hitChance;
    public float hitInterval;
    public float range;
    public float scale;
    public int targetsCount;
    public string targetingType = "";
    public string targetingModifier = "";
    public string targetEntityType = "";
    public MovementType targetMovementType;
    public float mainTargetDamageMultiplier;
    public float subTargetDamageMultiplier;
    public int[] effects = [];
    public string abilityLogicName = "";
    public float spawnableSpeed;
    public string spawnableAssetName = "";
    public bool inheritsElements;
    public int[] elements = [];
}
