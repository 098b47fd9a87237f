/*
 * Stands in for a hero or an enemy in ability tests and records what reaches it through the entity
 * callbacks. Tests set its elements and movement, then read the counters and the list of wounds.
 */
namespace Tallowfen.Tests.Battles;

/// <summary>A combatant with 1000 health and 10 attack power that notes what happens to it.</summary>
public sealed class Dummy : Entity, IAbilityEffectDamageable
{
    public Dummy(string kind)
    {
        // The kind must be a name in EntityType, or Enum.Parse throws.
        BattleData = new(Enum.Parse<EntityType>(kind), 99, null, new(1000, 1, 10, 1, 0, 2, []));
        Attach(new CircleCollider(kind, 0.2f));
        AbilityHandler.Initialize(this, [], this, this);
    }

    public override EntityBattleData BattleData { get; }
    public int[] Elements { get; set; } = [];
    public MovementType Movement { get; set; } = MovementType.Walk;
    public List<int> Wounds { get; } = [];
    public int Misses { get; private set; }
    /// <summary>
    /// Shown minus hidden, so 0 means that the calls to show and to hide balance.
    /// </summary>
    public int VisualsShown { get; private set; }

    public void Blink() => IsTargetable = false;

    public override Vector2 GetPosition(Entity? requester = null, string? id = null, int? seed = null) => Position;

    public override Collider? GetCollider() => Get<Collider>();

    public override int[] GetElements() => Elements;

    public override MovementType GetMovementType() => Movement;

    public override void OnReceiveEffectsMissed() => Misses++;

    public override void ShowEffectVfx(string vfxName) => VisualsShown++;

    public override void HideEffectVfx(string vfxName) => VisualsShown--;

    public void TakeDamage(int amount, bool isCritical)
    {
        // Damage given straight to BattleData skips this list, and the critical flag is not
        // recorded.
        Wounds.Add(amount);
        BattleData.TakeDamage(amount);
    }

    public void Heal(int amount, bool isCritical) => BattleData.Heal(amount);
}
