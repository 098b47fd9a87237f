namespace Tallowfen.Velmora.Entities;

/// <summary>An entity of the battle scene: a hero, an enemy or the wall.</summary>
public abstract class Combatant : Entity
{
    /// <summary>The abilities that it fires itself, as opposed to those set off by their hits.</summary>
    public IReadOnlyList<Ability> OwnAbilities =>
        AbilityHandler.Abilities is [var first, ..] ? first : Array.Empty<Ability>();

    /// <summary>Makes it ready to choose targets and to take upgrade cards.</summary>
    protected void JoinBattle()
    {
        TargetingHandler.Initialize(BattleController.Instance.GetActiveEntities());
        UpgradeResolver.Initialize();
    }
}
