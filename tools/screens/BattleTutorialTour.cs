/*
 * Takes a picture at each listed step of the first battle's tutorial, then starts a second game
 * from a later save to catch the pointer at the upgrades button. Both battles are played on to
 * their end afterwards.
 */
using static Tallowfen.Velmora.Stages.Battle.BattleTutorialHandler.TutorialStep;

namespace Tallowfen.Tools;

/// <summary>A new player's first battle, and the pointer at the upgrades button in the next.</summary>
internal sealed class BattleTutorialTour : Tour
{
    protected override void Play()
    {
        PlayFirstBattle();
        PointAtUpgrades();
    }

    private void PlayFirstBattle()
    {
        using var game = Start();
        var tutorial = game.WaitFor<BattleTutorialHandler>();
        // The steps must stand in the order in which the tutorial reaches them, as each wait only
        // ends while its own step is current.
        foreach (
            var step in new[]
            {
                BattleHello,
                BattleUnit1,
                BattleUnit2,
                BattleUnit3,
                BattleUnit4,
                BattleUnit5,
                BattleEnemy,
                BattleEnemyDeath,
                BattleBar,
                BattlePickUpgrade,
                BattleGoodLuck,
            }
        )
        {
            // The enemy's death also needs a time scale above 0 and below 0.7, so the picture
            // shows slow motion, neither frozen nor at full speed.
            game.FightUntil(() =>
                tutorial.CurrentStep == step && (step != BattleEnemyDeath || Time.Scale is > 0 and < 0.7f)
            );
            // The two-digit step number keeps the pictures in order by name. The death gets a
            // shorter settle, to stay close to that moment.
            Shoot(game, $"tutorial-{(int)step:00}-{step}", step == BattleEnemyDeath ? 0.2f : 1.2f);
        }
        game.PlayBattle();
    }

    private void PointAtUpgrades()
    {
        using var game = Start(Saves.BeforeUpgradesTutorial);
        game.OpenFirstBattle(1);
        game.FightUntil(() => Scenes.Find<BattleUpgradesTutorialHandler>() is not null);
        Shoot(game, "tutorial-13-UpgradesButton", 1.4f);
        game.PlayBattle();
    }
}
