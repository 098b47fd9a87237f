namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Carries one activation of an ability from its first volley to its completion.</summary>
public abstract class AbilityLogic
{
    private readonly List<TargetingData> selection = [];
    private Vector2 rangeOriginPoint;
    private float currentRange;
    private float timer;
    private bool shootAgain;
    private bool shotFired;

    public bool IsRunning { get; private set; }

    /// <summary>Free to be lent to another activation.</summary>
    public virtual bool IsIdle => !IsRunning;

    protected Shot Shot { get; private set; }
    protected Ability Ability => Shot.Ability;
    protected Entity OriginEntity => Shot.OriginEntity;
    protected Vector2 Origin { get; private set; }

    /// <summary>Volleys still to fire.</summary>
    protected int ShotsCount { get; private set; }

    /// <summary>Whether the ability's range still limits it after the first volley.</summary>
    protected virtual bool KeepsRange => false;

    public virtual void Run(
        AbilityHandler handler,
        int generationId,
        Ability ability,
        Vector2 origin,
        Entity originEntity,
        Vector2 rangeOriginPoint
    )
    {
        Shot = new(handler, generationId, ability, originEntity);
        Origin = origin;
        this.rangeOriginPoint = rangeOriginPoint;
        shootAgain = shotFired = false;
        currentRange = ability.range;
        ShotsCount = ability.shots;
        IsRunning = ShotsCount > 0;
        if (!IsRunning)
        {
            ability.LogicCompleted(shotFired: false);
            return;
        }
        handler.AddDependent();
        Shoot();
    }

    public void Update()
    {
        if (shootAgain && (timer -= Time.Delta) <= 0)
            Shoot();
    }

    /// <summary>The owner was stunned or knocked back. What is already in flight carries on.</summary>
    public virtual void Stop() => LogicCompleted();

    /// <summary>The targets of the next volley.</summary>
    protected virtual List<TargetingData> Aim() => Select();

    protected abstract void Fire(List<TargetingData> targets);

    protected virtual void OnVolleyFired()
    {
        if (ShotsCount <= 0)
            LogicCompleted();
        Ability.onShotFinished?.Invoke();
    }

    protected virtual void OnNoTarget() => LogicCompleted();

    protected void CancelVolleys() => (ShotsCount, shootAgain) = (0, false);

    protected void LogicCompleted()
    {
        if (!IsRunning)
            return;
        Shot.Handler.RemoveDependent();
        Ability.LogicCompleted(shotFired);
        CancelVolleys();
        IsRunning = false;
    }

    /// <summary>An empty list of this activation's own, which the children of its hits cannot disturb.</summary>
    protected List<TargetingData> NewSelection()
    {
        selection.Clear();
        return selection;
    }

    protected T? Spawn<T>(Vector2 position)
        where T : Spawnable => SpawnablesPool.Instance.InstantiateSpawnable<T>(Ability.spawnableAssetName, position);

    /// <summary>Targets for something thrown: never the one it starts from, and each says where it is to be aimed at.</summary>
    protected List<TargetingData> SelectAimPoints()
    {
        var targets = Select(OriginEntity);
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i].targetEntity;
            targets[i] = new(target, target.GetPosition(OriginEntity, Ability.abilityLogicName));
        }
        return targets;
    }

    protected List<TargetingData> Select(params ReadOnlySpan<Entity> ignored) =>
        Select(Ability.targetsCount, rangeOriginPoint, rangeUsesTargetX: Shot.GenerationId == 0, ignored);

    protected List<TargetingData> Select(
        int count,
        Vector2 from,
        bool rangeUsesTargetX,
        params ReadOnlySpan<Entity> ignored
    )
    {
        var found = Shot.Handler.OriginEntity.TargetingHandler.GetTargetList(
            Ability.targetingType,
            Ability.targetEntityType,
            count,
            currentRange,
            from,
            rangeUsesTargetX,
            Ability.targetMovementType,
            ignored
        );
        var targets = NewSelection();
        if (found is not null)
            targets.AddRange(found);
        return targets;
    }

    private void Shoot()
    {
        shootAgain = false;
        var targets = Aim();
        if (!KeepsRange)
            currentRange = float.MaxValue;
        if (targets.Count == 0)
        {
            OnNoTarget();
            return;
        }

        shotFired = true;
        Ability.onShotStart?.Invoke();
        Fire(targets);
        shootAgain = --ShotsCount > 0;
        timer = Ability.shotsInterval;
        OnVolleyFired();
    }
}
