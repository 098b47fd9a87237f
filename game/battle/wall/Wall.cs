/*
 * Keeps the wall's part in a battle: hits and heals go to the stage's battle data, and the health
 * display and defeat follow from what that data then holds. Initialize fetches the data and must
 * run before InitializeAttack, which arms the abilities and the shield. Effects arrive by name and
 * are routed to the shield, the barrier or the resurrection animation. A barrier also makes the
 * collider taller, which moves Top and with it the points that GetPosition returns.
 */
namespace Tallowfen.Velmora.Entities;

/// <summary>What the player defends. The battle is lost when its health runs out.</summary>
public sealed partial class Wall : Combatant, IAbilityEffectDamageable
{
    private const float BarrierHeight = 0.7f;

    private WallBattleData wallBattleData = null!;
    /// <summary>
    /// Barrier effects now running. They share one renderer and one height, so only the first
    /// starts the fade-in and only the last lowers the wall.
    /// </summary>
    private int barrierCount;
    private Tween? barrierSequence;
    private bool isAttackActive;

    public override EntityBattleData BattleData => wallBattleData;

    /// <summary>The y of the edge that enemies attack, which a barrier raises.</summary>
    public float Top => Position.Y + boxCollider.Size.Y / 2 + boxCollider.Offset.Y;

    private static bool IsBattleRunning => BattleController.Instance.GameState == BattleState.Running;

    public void Initialize()
    {
        JoinBattle();
        wallBattleData = StageController.Instance.CurrentWallData;
        wallBattleData.OnEntityInitialized();
        ShowHealth();
    }

    public void InitializeAttack()
    {
        AbilityHandler.Initialize(this, [], abilityOriginPoint, this);
        wallBattleData.ActivateBattleStartData(this);
        isAttackActive = shield.IsCycling = true;
    }

    /// <summary>A point of its top edge: anywhere along it for shots and beams, else straight below the requester.</summary>
    public override Vector2 GetPosition(Entity? requester = null, string? id = null, int? seed = null)
    {
        if (requester is null || id is not ("Pulse" or "Projectile"))
            return new((requester ?? this).Position.X, Top);
        var lane = EnemySpawner.Instance;
        return new(
            seed is { } fixedSeed ? new Rng(fixedSeed).Range(lane.LeftLimit, lane.RightLimit) : lane.GetRandomPathX(),
            Top
        );
    }

    public override Collider GetCollider() => boxCollider;

    public override int[] GetElements() => UnitsManager.Instance.WallBaseData.elements;

    public void TakeDamage(int amount, bool isCritical)
    {
        if (!IsBattleRunning)
            return;
        wallBattleData.TakeDamage(amount);
        // A hit of zero flashes the barrier while its renderer is active; any other hit flashes
        // the wall.
        Audio.Play("WallTakeDamage");
        (amount == 0 && barrierRenderer.Active ? barrierFlash : wallFlash).Play();
        if (wallBattleData.CurrentHealth <= 0)
        {
            Crumble();
            BattleController.Instance.GameOver(NodeResult.Defeat);
        }
        ShowHealth();
    }

    public void Heal(int amount, bool isCritical)
    {
        if (!IsBattleRunning)
            return;
        wallBattleData.Heal(amount);
        ShowHealth();
    }

    public override void ShowEffectVfx(string vfxName)
    {
        if (IsShield(vfxName))
            shield.AddShield(GetShieldColor(vfxName));
        else if (vfxName == "BarrierVfx")
            RaiseBarrier();
        else if (vfxName == "RessurectVfx")
            ressurectContainer.PlayRessurectAnimation();
    }

    public override void HideEffectVfx(string vfxName)
    {
        if (IsShield(vfxName))
            shield.RemoveShield(GetShieldColor(vfxName));
        else if (vfxName == "BarrierVfx")
            LowerBarrier();
    }

    protected override void Update()
    {
        Shudder();
        if (isAttackActive && IsBattleRunning)
            AbilityHandler.RunAbilities();
    }

    private static bool IsShield(string? vfxName) => vfxName?.Contains("ShieldVfx") == true;

    /// <summary>
    /// ShieldVfx_3 gives the colour of element 3; a name with no number after the first underscore
    /// gives white. Showing and hiding must arrive at the same colour, as the shield counts by it.
    /// </summary>
    private static Color GetShieldColor(string vfxName) =>
        vfxName.Split('_') is [_, var suffix, ..] && int.TryParse(suffix, out var elementId)
            ? ElementsManager.GetElementColor(elementId)
            : Color.White;

    private void RaiseBarrier()
    {
        if (barrierCount++ == 0)
        {
            // A fade-out left running would end by switching the renderer off under the new
            // barrier.
            barrierSequence?.Kill();
            barrierRenderer.Active = true;
            barrierSequence = barrierRenderer.Fade(1, 1.3f).From(0);
        }
        ChangeWallHeight(RestingHeight + BarrierHeight);
    }

    private void LowerBarrier()
    {
        if (--barrierCount > 0)
            return;
        // A lowering with no barrier up takes the count to -1; back at zero, the next raise counts
        // as the first again.
        barrierCount = 0;
        barrierFlash.Stop();
        barrierSequence?.Kill();
        barrierSequence = barrierRenderer.Fade(0, 0.3f).OnComplete(() => barrierRenderer.Active = false);
        ChangeWallHeight(RestingHeight);
    }

    private void ChangeWallHeight(float height)
    {
        // Half the extra height goes into the offset, so the bottom edge stays put: a barrier adds
        // 0.7 to the size and 0.35 to the offset, which lifts Top by the full 0.7.
        boxCollider.Size = boxCollider.Size.WithY(height);
        boxCollider.Offset = boxCollider.Offset.WithY((height - RestingHeight) / 2);
    }
}
