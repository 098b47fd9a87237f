/*
 * Runs a hero's abilities while the battle is running. Initialize must come first, as it stores
 * the battle data and the wall that other members read; InitializeAttack then prepares the ability
 * handler and opens the gate in Update. From there each Update registers newly gained abilities,
 * runs the handler and sets the idle state. Shot events come back through OnAttackStart and
 * OnAttackFinished, which keep activeAttacks.
 */
namespace Tallowfen.Velmora.Entities.Units;

/// <summary>A hero on the wall. It fires its abilities, takes no damage, and counts the damage it deals.</summary>
public sealed partial class Unit : Combatant
{
    private readonly List<int> registeredAbilities = [];
    private UnitBattleData unitBattleData = null!;
    private Wall wall = null!;
    private AbilityCooldownBar? activeAbilityCooldownBar;
    /// <summary>
    /// Shots begun and not yet finished. It is a count because abilities can overlap: with two in
    /// flight, the end of one leaves 1 and the hero stays out of idle.
    /// </summary>
    private int activeAttacks;
    private bool isAttackActive;

    public int TotalDamageDealt { get; private set; }
    public override EntityBattleData BattleData => unitBattleData;

    /// <summary>Leaves the hero hidden until <see cref="SpawnUnit"/>.</summary>
    public void Initialize(UnitBattleData unitBattleData)
    {
        this.unitBattleData = unitBattleData;
        unitBattleData.OnEntityInitialized();
        unitBattleData.OnKnockbackOrStun += AbilityHandler.StopAbilities;
        wall = BattleController.Instance.Wall;
        JoinBattle();
        if (template.WallIsOrigin)
            abilityOriginPoint.Position = wall.Position + new Vector2(0, 0.4f);
        vfxResolver.Initialize(1);
        Active = false;
    }

    public void InitializeAttack()
    {
        AbilityHandler.Initialize(this, [], abilityOriginPoint, wall);
        unitBattleData.ActivateBattleStartData(this);
        // Set last, so that Update stays out until the handler is initialized.
        isAttackActive = true;
    }

    public int GetUnitId() => template.UnitId;

    /// <summary>Whoever aims at a hero aims at the wall.</summary>
    public override Vector2 GetPosition(Entity? requester = null, string? id = null, int? seed = null) =>
        wall.GetPosition(requester);

    public override Collider GetCollider() => collider;

    public override int[] GetElements() => UnitsManager.Instance.GetUnitBaseData(template.UnitId)?.elements ?? [];

    public override void OnReceiveEffectsMissed() => VfxPool.Instance.ShowMiss(Position);

    public override void OnDamageDealt(int abilityId, int amount) => TotalDamageDealt += amount;

    public override void ShowEffectVfx(string vfxName) => vfxResolver.ShowEffectVfx(vfxName);

    public override void HideEffectVfx(string vfxName) => vfxResolver.HideEffectVfx(vfxName);

    protected override void Update()
    {
        if (!isAttackActive || BattleController.Instance.GameState != BattleState.Running)
            return;
        // Compares counts only, so the scan is skipped on frames without a new ability. It comes
        // before RunAbilities so that the first shot of a new ability already reaches the
        // handlers.
        if (registeredAbilities.Count != OwnAbilities.Count)
            RegisterNewAbilities();
        AbilityHandler.RunAbilities();
        animator.SetBool("Idle", activeAttacks <= 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Undoes the subscription made in Initialize, as the data object would otherwise keep
        // calling the handler of a destroyed hero.
        unitBattleData.OnKnockbackOrStun -= AbilityHandler.StopAbilities;
    }

    private void RegisterNewAbilities()
    {
        for (var i = 0; i < OwnAbilities.Count; i++)
        {
            var ability = OwnAbilities[i];
            // Skips abilities already hooked up; a second subscription would count each of their
            // shots twice.
            if (registeredAbilities.Contains(ability.abilityId))
                continue;
            ability.onShotStart += OnAttackStart;
            ability.onShotFinished += OnAttackFinished;
            if (activeAbilityCooldownBar is null)
                (activeAbilityCooldownBar = cooldownBarsContainer.Add(new AbilityCooldownBar())).Initialize(ability);
            registeredAbilities.Add(ability.abilityId);
        }
    }

    private void OnAttackStart()
    {
        Audio.Play(template.AttackSfxId);
        animator.SetTrigger("Attack");
        activeAttacks++;
    }

    private void OnAttackFinished() => activeAttacks--;
}
