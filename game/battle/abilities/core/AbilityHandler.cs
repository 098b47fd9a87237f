using System.Runtime.InteropServices;

namespace Tallowfen.AbilitySystem.Core;

/// <summary>Holds a combatant's abilities, fires them, and counts what is still in flight on its behalf.</summary>
public sealed class AbilityHandler : Component
{
    private readonly List<(string Name, AbilityLogic Logic)> activeAbilities = [];
    private readonly Dictionary<string, Stack<AbilityLogic>> abilitiesPool = [];
    private Node firstGenOrigin = null!;
    private Node rangeOrigin = null!;
    private int dependentsCount;

    public bool IsInitialize { get; private set; }
    public Entity OriginEntity { get; private set; } = null!;

    /// <summary>The generations: the owner fires the first itself, and each one's hits fire the next.</summary>
    public List<List<Ability>> Abilities { get; private set; } = [];

    /// <summary>No logic, spawned object or effect still needs the owner.</summary>
    public bool IsDestroyable => dependentsCount == 0;

    public void Initialize(Entity originEntity, List<List<Ability>> abilities, Node firstGenOrigin, Node rangeOrigin)
    {
        OriginEntity = originEntity;
        Abilities = abilities;
        this.firstGenOrigin = firstGenOrigin;
        this.rangeOrigin = rangeOrigin;
        IsInitialize = true;
    }

    public void AddDependent() => dependentsCount++;

    public void RemoveDependent() => dependentsCount--;

    public void RunAbilities()
    {
        foreach (var ability in Generation(0))
            ability.Run(firstGenOrigin.Position, 0, OriginEntity, rangeOrigin.Position);
    }

    /// <summary>Interrupts what the owner is firing itself; children carry on.</summary>
    public void StopAbilities()
    {
        foreach (var ability in Generation(0))
            ability.Stop();
    }

    /// <summary>Fires the ability's children from the point of a hit, at once.</summary>
    public void AbilityHit(Entity target, Vector2 hitPoint, Ability ability, int generationId)
    {
        foreach (var child in Generation(generationId + 1))
        {
            if (child.ParentAbilityId == ability.abilityId)
                child.Run(hitPoint, generationId + 1, target, hitPoint);
        }
    }

    /// <summary>Lends out a logic, which comes back by itself once it is idle.</summary>
    public AbilityLogic? GetAbilityLogic(string abilityLogicName)
    {
        if (Abilities.Count == 0)
            return null;
        if (!PoolOf(abilityLogicName).TryPop(out var logic))
            logic = AbilityLogicFactory.CreateAbilityLogic(abilityLogicName);
        if (logic is not null)
            activeAbilities.Add((abilityLogicName, logic));
        return logic;
    }

    /// <summary>Adds to the first generation, or once under every generation that holds the parent.</summary>
    public void AddAbility(int abilityId, int parentAbilityId, Func<int, int, Ability?> createAbility)
    {
        if (parentAbilityId == Ability.NoParent)
        {
            AddTo(0);
            return;
        }

        // Backwards, so that an ability that is its own parent is not found again.
        for (var generation = Abilities.Count - 1; generation >= 0; generation--)
        {
            if (Holds(generation, parentAbilityId))
                AddTo(generation + 1);
        }

        void AddTo(int generation)
        {
            if (createAbility(abilityId, parentAbilityId) is not { } ability)
                return;
            ability.SetParentAbilityId(parentAbilityId);
            if (generation == Abilities.Count)
                Abilities.Add([]);
            Abilities[generation].Add(ability);
        }
    }

    public void AddEffect(int effectId, int[] targetAbilities, Func<Ability, Effect?> createEffect)
    {
        foreach (var ability in AbilitiesAmong(targetAbilities))
        {
            if (!ability.effects.Exists(effect => effect.id == effectId) && createEffect(ability) is { } added)
                ability.effects.Add(added);
        }
    }

    /// <summary>The abilities with any of these ids, in every generation.</summary>
    public IEnumerable<Ability> AbilitiesAmong(int[] abilityIds) =>
        Abilities.SelectMany(generation => generation).Where(ability => abilityIds.Contains(ability.abilityId));

    protected override void Update()
    {
        foreach (var generation in Abilities)
        {
            foreach (var ability in generation)
                ability.Update();
        }

        // Backwards: the logics that a hit appends during the walk wait for the next frame.
        for (var i = activeAbilities.Count - 1; i >= 0; i--)
        {
            var (name, logic) = activeAbilities[i];
            if (logic.IsRunning)
                logic.Update();
            else if (logic.IsIdle)
            {
                PoolOf(name).Push(logic);
                activeAbilities.RemoveAt(i);
            }
        }
    }

    private ReadOnlySpan<Ability> Generation(int index) =>
        index < Abilities.Count ? CollectionsMarshal.AsSpan(Abilities[index]) : [];

    private bool Holds(int generation, int abilityId) =>
        Abilities[generation].Exists(ability => ability.abilityId == abilityId);

    private Stack<AbilityLogic> PoolOf(string name) => abilitiesPool.GetOrAdd(name);
}
