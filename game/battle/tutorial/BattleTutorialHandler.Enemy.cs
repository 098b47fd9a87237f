/*
 * Runs the tutorial's steps around the first enemy. WaitForEnemy lets the battle run until one
 * spawns, and OnEnemySpawned keeps it for the later steps. PointAtEnemy then pauses to show it,
 * and FightEnemy resumes with the heroes attacking. From there WatchEnemy checks it each frame
 * until OnEnemyDeath moves the tutorial on.
 */
namespace Tallowfen.Velmora.Stages.Battle;

public sealed partial class BattleTutorialHandler
{
    private const int SlowdownHealth = 300;

    private Enemy enemyToHighlight = null!;
    private Tween? slowdownRoutine;
    private bool waitEnemySlowdown;
    private bool followEnemyWithHighlight;

    private float EnemyHoleSize => 180 * enemyToHighlight.Size;

    private void WaitForEnemy()
    {
        FallSilent();
        highlight.HideHighlight("unit");
        AnimateOnly(null);
        EnemySpawner.OnEnemySpawned += OnEnemySpawned;
        Fight.ChangeGameState(BattleState.Running);
    }

    private void OnEnemySpawned(Enemy enemy)
    {
        // Unsubscribing at once keeps a later spawn from replacing the enemy or advancing the
        // tutorial a second time.
        EnemySpawner.OnEnemySpawned -= OnEnemySpawned;
        enemyToHighlight = enemy;
        this.After(4.5f, NextStep);
    }

    private void PointAtEnemy()
    {
        Fight.ChangeGameState(BattleState.Paused);
        // The box sits 30 below the circle's lower edge: an enemy of size 1 at height 600 has a
        // radius of 90, so 600 - 90 - 30 = 480.
        commandBox.SetUp(
            centerCommandBox.WithY(OnScreen(enemyToHighlight).Y - EnemyHoleSize / 2 - 30),
            Anchor.Top,
            BoxWidth
        );
        Say("battle_tuto_enemy_highlight");
        HighlightEnemy();
    }

    private void HighlightEnemy() => highlight.CircleHighlight("enemy", OnScreen(enemyToHighlight), EnemyHoleSize);

    private void FightEnemy()
    {
        FallSilent();
        waitEnemySlowdown = true;
        highlight.HideHighlight("enemy");
        Enemy.OnDeath += OnEnemyDeath;
        Fight.ChangeGameState(BattleState.Running);
        Fight.Units.ForEach(unit => unit.InitializeAttack());
        upgradesController.LoadPreviousUpgrades();
    }

    private void WatchEnemy()
    {
        // Flipping both flags together lets the slowdown start once. Health of 299 triggers it,
        // 300 does not, and an enemy killed outright from above the limit never does.
        if (waitEnemySlowdown && enemyToHighlight is { IsDead: false, BattleData.CurrentHealth: < SlowdownHealth })
        {
            (waitEnemySlowdown, followEnemyWithHighlight) = (false, true);
            HighlightEnemy();
            slowdownRoutine = this.Animate(1, 0.4f, 1, scale => Time.Scale = scale).Ease(Ease.Linear);
        }
        if (followEnemyWithHighlight && enemyToHighlight.Exists())
            highlight.ChangeHighlightPosition("enemy", OnScreen(enemyToHighlight));
    }

    private void OnEnemyDeath(Enemy enemy)
    {
        Enemy.OnDeath -= OnEnemyDeath;
        // A tween still running would go on writing Time.Scale after the death.
        slowdownRoutine?.Kill();
        waitEnemySlowdown = false;
        highlight.HideHighlight("enemy");
        this.After(0.3f, NextStep);
    }
}
