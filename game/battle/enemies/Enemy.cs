/*
 * Runs an enemy from its entry into battle to its death. Initialize wires up the battle data, the
 * abilities and the health bar, and must come before the first Update, which needs them. While the
 * battle runs, Update calls Act, which moves the enemy, aims, starts its abilities and sets the
 * animation. Abilities report back through OnAttackStart and OnAttackFinished, whose count holds
 * the enemy in place. Damage, or the end of the game, leads to Die, which switches the enemy off
 * and raises OnDeath.
 */
namespace Tallowfen.Velmora.Entities.Enemies;

/// <summary>One attacker of a wave: it advances on the wall, fires when in range, and dies.</summary>
public sealed partial class Enemy : Combatant, IAbilityEffectDamageable
{
    private Wall wall = null!;
    private Tween? squash;
    private float attackRange;
    private float preferredRangeToTarget;
    private float inRangeAttackDelay;
    private bool wasInAttackRange;
    /// <summary>
    /// Shots begun but not yet finished. It is a count because shots may overlap: when the first of
    /// two ends, 1 remains and the enemy still counts as attacking. Each start needs its finish, or
    /// the enemy would stay rooted.
    /// </summary>
    private int activeAttacks;

    public static event Action<Enemy>? OnDeath;

    public EnemyBaseData BaseData { get; }
    public EnemyBattleData EnemyBattleData { get; private set; } = null!;
    public override EntityBattleData BattleData => EnemyBattleData;

    /// <summary>A dead enemy stays in the scene, unseen, until all that it set in motion has ended.</summary>
    public bool IsDead { get; private set; }

    /// <summary>
    /// Measures along the lane only; the sideways position plays no part.
    /// </summary>
    private float DistanceToWall => Math.Abs(Position.Y - wall.Top);

    public void Initialize(List<EnemyParameterModifier> modifiers)
    {
        wall = BattleController.Instance.Wall;
        inRangeAttackDelay = BaseData.inRangeAttackDelay;
        InitializeMovement();
        vfxResolver.Initialize(template.Size);
        JoinBattle();
        AbilityHandler.Initialize(this, [], abilityOriginPoint, this);

        // BattleData returns this object and is null until now, so whatever reads it, such as the
        // health bar below, has to come later.
        EnemyBattleData = new(BaseData, modifiers);
        EnemyBattleData.OnEntityInitialized(this);
        EnemyBattleData.OnKnockbackOrStun += AbilityHandler.StopAbilities;
        RegisterAttacks();

        healthBar.Initialize(BattleData.CurrentHealth);
        BattleData.TriggerOnEntityInitializedEvent();
        if (BaseData.enemyType == EnemyType.Common)
            squash = sortingPoint.ScaleY(0.8f, 0.6f).Ease(Ease.InOutSine).Forever(LoopType.Yoyo);
        this.Fade(1, 1).From(0);
    }

    public int GetEnemyId() => template.EnemyId;

    public override Vector2 GetPosition(Entity? requester = null, string? id = null, int? seed = null) => Position;

    public override Collider GetCollider() => collider;

    public override int[] GetElements() => BaseData.elements;

    public override void OnReceiveEffectsMissed() => VfxPool.Instance.ShowMiss(Position);

    public override void ShowEffectVfx(string vfxName)
    {
        if (!IsDead)
            vfxResolver.ShowEffectVfx(vfxName);
    }

    public override void HideEffectVfx(string vfxName) => vfxResolver.HideEffectVfx(vfxName);

    public void TakeDamage(int amount, bool isCritical)
    {
        // Several hits can arrive in one frame; those after the fatal one are ignored.
        if (IsDead)
            return;
        BattleData.TakeDamage(amount);
        Audio.Play("EnemyTakeDamage");
        healthBar.UpdateBar(BattleData.CurrentHealth);
        VfxPool.Instance.ShowHit(Position, amount, isCritical);
        if (BattleData.CurrentHealth <= 0)
            Die();
        else
            flash.Play();
    }

    public void Heal(int amount, bool isCritical)
    {
        if (IsDead)
            return;
        BattleData.Heal(amount);
        healthBar.UpdateBar(BattleData.CurrentHealth);
    }

    public void Die()
    {
        if (IsDead)
            return;
        // Set before anything else, so that a call to Die or TakeDamage from one of the steps
        // below returns at once.
        IsDead = true;
        squash?.Kill();
        // A dash left running would make the body targetable again when it landed.
        StopBlinking();
        BattleData.OnKnockbackOrStun -= AbilityHandler.StopAbilities;
        vfxResolver.HideAllVfx();
        VfxPool.Instance.PlayOnce("DeathVfx", Position, template.Size);
        // Grows with the square of the size: 4 at size 1, 9 at size 1.5.
        VfxPool.Instance.RaiseDust(Position, (int)(4 * template.Size * template.Size));
        IsTargetable = collider.Enabled = sortingPoint.Active = healthBar.Active = false;
        // Raised last, so that listeners find the enemy already switched off.
        OnDeath?.Invoke(this);
    }

    protected override void Update()
    {
        // Repeated in each frame, so effects that reach the enemy after its death are cleared too.
        if (IsDead)
            EffectResolver.ClearAllEffects();
        else if (BattleController.Instance.GameState == BattleState.GameOver)
            Die();
        else if (BattleController.Instance.GameState == BattleState.Running)
            Act();
    }

    private void Act()
    {
        var inPreferredRange = DistanceToWall <= preferredRangeToTarget;
        var attacking = Animator.CurrentState == "Attack" || activeAttacks > 0;
        if (!attacking && movementModCooldown > 0 && MovementValue > 0)
            movementModCooldown -= Time.Delta * MovementValue;

        var moved = TryMove(inPreferredRange, attacking);
        Depth = (Position.Y + sortingPoint.LocalPosition.Y) / 100;
        // Ends a dash as soon as the enemy is close enough, so that it can be hit again.
        if (inPreferredRange && isBlinking)
            OnBlinkCompleted();
        // TakeAim has to stay first: it advances the firing delay, and behind a false condition it
        // would be skipped.
        if (TakeAim() && !attacking && !IsWandering)
            AbilityHandler.RunAbilities();

        Animator.SetBool("Idle", !moved);
        // A stunned enemy that counts as moving is neither idle nor walking, and with a speed of 0
        // its animation freezes.
        Animator.SetBool("Walk", moved && MovementValue != 0);
        Animator.Speed = Math.Abs(MovementValue) * (IsSprinting ? BaseData.movementModValue : 1);
    }

    /// <summary>True once it has been in range, and on its feet, for long enough to fire.</summary>
    private bool TakeAim()
    {
        var inAttackRange = DistanceToWall <= attackRange;
        // Entering the range starts the full delay, and a stun or push starts it over: with a
        // delay of 0.5, a stun after 0.4 means waiting 0.5 again.
        if (inAttackRange && (!wasInAttackRange || MovementValue <= 0))
            inRangeAttackDelay = BaseData.inRangeAttackDelay;
        if (inAttackRange && inRangeAttackDelay > 0)
            inRangeAttackDelay -= Time.Delta;
        wasInAttackRange = inAttackRange;
        return inAttackRange && inRangeAttackDelay <= 0;
    }

    private void RegisterAttacks()
    {
        attackRange = float.MaxValue;
        foreach (var ability in OwnAbilities)
        {
            ability.onShotStart += OnAttackStart;
            ability.onShotFinished += OnAttackFinished;
            // Ends just inside the shortest range, so that each ability reaches the wall: ranges
            // of 5 and 3 give 4.99, then 2.99.
            if (ability.range < attackRange)
                attackRange = ability.range - 0.01f;
        }

        // Without an attack it would wait at the spawn line, out of the heroes' reach, and the battle could never end.
        if (OwnAbilities.Count == 0)
        {
            Log.Warning($"Enemy {BaseData.id} has no ability.");
            attackRange = CommonHeight;
        }
        // Zero or less means no preference. A preferred range above attackRange would halt a
        // walking enemy before it could fire.
        preferredRangeToTarget = BaseData.preferredRangeToTarget > 0 ? BaseData.preferredRangeToTarget : attackRange;
    }

    private void OnAttackStart()
    {
        Audio.Play(template.AttackSfxId);
        Animator.SetTrigger("Attack");
        activeAttacks++;
    }

    private void OnAttackFinished() => activeAttacks--;
}
