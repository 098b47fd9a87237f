/*
 * Plays battles in a headless game and checks what they pay, show and allow: card offers, rewards,
 * pausing, speed, retreat, ads and the tutorials. Each test starts its own game and disposes it.
 * Most then open the first battle with short handmade waves and drive it with FightToTheEnd or
 * FightUntil, whose callback answers each card offer. Outcomes are read from the managers'
 * Instance properties, from Time.Scale, from the scene and from the events the game has sent, so
 * these must be read before the game is disposed.
 */
namespace Tallowfen.Tests.Battles;

public sealed class BattleFlowTests
{
    [Fact]
    public void A_won_battle_offers_a_card_for_each_wave_but_the_last_and_pays_the_last_wave()
    {
        using var game = Arena.Start();
        var battle = game.OpenFirstBattle(
            0,
            Arena.Wave(1, 3, 1001),
            Arena.Wave(2, 4, 1001),
            Arena.Wave(1, 2, 1003, 1003)
        );
        var picked = new List<int>();

        // The callback runs once per offer and takes the last card. Three waves give two offers,
        // as none follows the final wave.
        var result = game.FightToTheEnd(offer =>
        {
            picked.Add(offer[^1].id);
            return offer[^1];
        });

        Assert.Equal(NodeResult.Victory, result);
        Assert.Equal(2, picked.Count);
        Assert.Equal(picked, StageController.Instance.ActivatedUpgradeCards);
        // Enemy 1 comes in the first and the last wave, 3 + 2 = 5, and enemy 2 only in the second.
        Assert.Equal(new() { [1] = 5, [2] = 4 }, EnemySpawner.Instance.EnemiesKilledById);
        // Only the last wave's two entries are paid. Both name reward 1003, so the loot joins them
        // into a single item with their sum.
        Assert.Equal(2, battle.BattleRewards.Count);
        Assert.Equal(battle.BattleRewards.Sum(reward => reward.amount), StageController.Instance.Loot.Single().amount);
        Assert.True(battle.Units.Sum(unit => unit.TotalDamageDealt) > 0);
        Assert.Empty(Scenes.FindAll<Enemy>());

        game.Tap("continue");
        game.WaitUntilGone<BattleController>();
        Assert.Equal((1, 1f), (StageController.Instance.CurrentFloor, Time.Scale));
    }

    [Fact]
    public void A_fallen_wall_loses_the_battle_once_and_the_first_wave_still_pays()
    {
        using var game = Arena.Start();
        var battle = game.OpenFirstBattle(0, Arena.Wave(17, 30, 1001), Arena.Wave(1, 1, 1003, 1003));

        Assert.Equal(NodeResult.Defeat, game.FightToTheEnd());
        // Both calls come after the end and must change nothing: the state stays GameOver, the
        // loot is not paid twice and only the one defeat is sent.
        battle.ChangeGameState(BattleState.Running);
        battle.GameOver(NodeResult.Victory);

        Assert.Equal((BattleState.GameOver, 0), (battle.GameState, battle.Wall.BattleData.CurrentHealth));
        Assert.Equal(Assert.Single(battle.BattleRewards).amount, StageController.Instance.Loot.Single().amount);
        Assert.Equal(["Defeat"], game.Sent("endNode", "nodeResult"));
        Assert.Empty(StageController.Instance.ActivatedUpgradeCards);
    }

    [Fact]
    public void Pausing_freezes_the_field_at_any_speed_and_continuing_keeps_the_speed()
    {
        using var game = Arena.Start();
        var battle = game.OpenFirstBattle(0, Arena.Wave(17, 1));
        var enemy = game.WaitFor<Enemy>();

        game.Tap("pause");
        // Changing the speed during a pause must not set the field moving. The new speed is kept
        // and applies once the battle continues, which is why the scale is 2 further down.
        battle.ChangeGameSpeed();
        var before = (enemy.Position, battle.TimeInBattle);
        game.Wait(2);
        Assert.Equal(before, (enemy.Position, battle.TimeInBattle));
        Assert.Contains("1 / 1", game.Texts);

        game.Tap("continue");
        Assert.Equal(2, Time.Scale);
        game.Wait(1);
        // Enemies walk towards lower y, so a smaller value proves that the enemy moves again.
        Assert.True(enemy.Position.Y < before.Position.Y);
    }

    /// <summary>
    /// The save holds stages up to 3, of which stage 0 has been won and stage 3 has not, so only
    /// the first may run at double speed.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 1)]
    public void Double_speed_is_only_for_a_stage_won_before(int stageId, float expectedSpeed)
    {
        using var game = Arena.Start();
        game.OpenFirstBattle(stageId);

        game.Tap("fast_forward");

        Assert.Equal(expectedSpeed, Time.Scale);
        Assert.Equal(expectedSpeed == 1, game.Texts.Contains(Strings.Get("speed_up_locked")));
        // No hint appears where double speed is allowed, so the rest applies only to the locked
        // stage.
        if (expectedSpeed == 2)
            return;
        game.Wait(0.5f);
        var hint = (
            (UiNode)Scenes.FindAll<Label>().Single(label => label.Text == Strings.Get("speed_up_locked")).Parent!
        ).ScreenRect;
        // Equal margins mean that the hint is centred, and at least 100 on the left keeps it clear
        // of the screen's edge.
        var (left, right) = (hint.Min.X, Screen.Width - hint.Max.X);
        Assert.InRange(left, 100, Screen.Width);
        Assert.Equal(left, right, 1);
    }

    [Fact]
    public void A_retreat_before_the_first_wave_ends_the_battle_without_music_or_an_ad_offer()
    {
        using var game = Arena.Start();
        game.OpenFirstBattle(0);

        game.RetreatFromBattle();
        game.Wait(3);

        Assert.Contains(Strings.Get("retreated"), game.Texts);
        Assert.DoesNotContain("BattleMusic", game.Sounds);
        Assert.False(game.CanTap("battle_double_rewards"));
        // The retreat has already been decided, so this only plays on from the popup and must
        // still report it as the result.
        Assert.Equal(NodeResult.Retreat, game.PlayBattle());
        game.WaitFor<EndStagePopup>();
    }

    [Fact]
    public void An_ad_doubles_every_reward_but_runes_and_only_once()
    {
        using var game = Arena.Start();
        var battle = game.OpenFirstBattle(0, Arena.Wave(1, 1, 1001, 110));
        game.FightToTheEnd();
        // The rewards keep the order of the wave's list: 1001 gives the coins and 110 the rune.
        var (coins, rune) = (battle.BattleRewards[0], battle.BattleRewards[1]);

        game.Tap("battle_double_rewards");
        game.WaitUntil(() => game.LogLines.Contains("RVAd succeeded! Rewards doubled."), 60);
        // Gives the popup time to show the new amounts before the card texts are compared.
        game.Wait(5);

        Assert.StartsWith("rune", rune.id);
        Assert.Equal([2 * coins.amount, rune.amount], StageController.Instance.Loot.Select(loot => loot.amount));
        Assert.Equal(
            [$"x{2 * coins.amount}", $"x{rune.amount}"],
            Scenes.Find<EndBattlePopup>()!.FindAll<RewardCard>().Select(card => card.Find<Label>()!.Text)
        );
        Assert.False(game.CanTap("battle_double_rewards"));
    }

    [Fact]
    public void Tapping_a_hero_shows_its_range_for_a_while()
    {
        using var game = Arena.Start();
        var hero = game.OpenFirstBattle(0, Arena.Wave(17, 1)).Units[2];
        game.WaitFor<Enemy>();
        var view = Scenes.Find<RangeViewer>()!;

        // Taps are given in screen coordinates, so the hero's world position has to go through the
        // camera first.
        game.TapAt(Camera.Main.WorldToScreen(hero.Position));
        game.Wait(0.5f);
        Assert.Equal(hero.OwnAbilities[0].range, view.Height);
        game.Wait(2);
        Assert.Equal(0, view.Height);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void The_first_battle_teaches_every_step_in_order_with_any_number_of_heroes(int heroes)
    {
        // Swaps the list of heroes in the real config, so 3 turns it into [1,2,3]. If the file no
        // longer holds exactly this text, nothing is replaced and the count of units gives it
        // away.
        var config = File.ReadAllText(Path.Combine(new RuntimeOptions().ContentFolder, "config", "GameConfig.json"))
            .Replace("[1, 2, 3, 4, 5]", $"[{string.Join(',', Enumerable.Range(1, heroes))}]");
        using var game = HeadlessGame.Start(device => device.SetRemoteConfig("GameConfig", config));
        var battle = game.WaitFor<BattleController>();
        List<int>? firstOffer = null;

        game.FightUntil(
            () => !battle.IsBattleTutorialActive(),
            offer =>
            {
                // Keeps only the first offer, as later ones are not set by the tutorial's data.
                firstOffer ??= [.. offer.Select(card => card.id)];
                return offer[0];
            }
        );

        Assert.Equal(heroes, battle.Units.Count);
        // GetNames lists the steps in the order of their values. All of them must be sent once,
        // even those for heroes that are absent when there are three.
        Assert.Equal(Enum.GetNames<BattleTutorialHandler.TutorialStep>(), game.Sent("tutorial", "step"));
        Assert.Equal(GameManager.Instance.gameConfig.battleTutorialData.firstUpgradeCards, firstOffer);
        Assert.Equal([$"{firstOffer![0]}"], game.Sent("upgradeCardPicked", "upgradeCardId"));
        Assert.Equal(1, Time.Scale);
        Assert.True(game.CanTap("pause"));
        if (heroes == 5)
            Assert.Equal(NodeResult.Victory, game.PlayBattle());
    }

    [Fact]
    public void Every_message_of_the_first_battle_moves_on_from_a_tap_anywhere_on_it()
    {
        using var game = HeadlessGame.Start();
        var battle = game.WaitFor<BattleController>();
        var tutorial = game.WaitFor<BattleTutorialHandler>();
        var box = tutorial.Find<TutorialCommandBox>()!;
        var (answered, tapped) = (new List<BattleTutorialHandler.TutorialStep>(), new List<string>());

        while (true)
        {
            // Stops when the tutorial is over or when a message shows for a step not yet handled.
            // Without the second check the loop would stop again at the same step.
            game.FightUntil(() =>
                !battle.IsBattleTutorialActive()
                || box.ShownRect is not null && !answered.Contains(tutorial.CurrentStep)
            );
            if (!battle.IsBattleTutorialActive())
                break;
            var step = tutorial.CurrentStep;
            answered.Add(step);
            game.Wait(1);
            // Some messages leave by themselves within the second. Their step already counts as
            // answered, so the loop moves on without a tap.
            if (box.ShownRect is not { } message)
                continue;
            Shell.TutorialMessage.AssertCatchesTaps(box);
            // The step's number picks the point, so different messages are tapped in different
            // places. Points must yield more entries than the highest step tapped.
            game.TapAt(Shell.TutorialMessage.Points(message).ElementAt((int)step));
            game.WaitUntil(() => !battle.IsBattleTutorialActive() || tutorial.CurrentStep != step, 2);
            tapped.Add(step.ToString());
        }
        Assert.Equal(
            [
                "BattleHello",
                .. Enumerable.Range(1, 5).Select(hero => $"BattleUnit{hero}"),
                "BattleEnemy",
                "BattleBar",
                "BattleGoodLuck",
            ],
            tapped
        );
    }

    [Fact]
    public void The_second_pick_points_once_at_the_upgrades_button_and_then_frees_the_cards()
    {
        using var game = HeadlessGame.Start(Saves.BeforeUpgradesTutorial);
        // Four waves give three offers, and the tutorial comes with the second of them.
        game.OpenFirstBattle(0, [.. Enumerable.Repeat(Arena.Wave(1, 2), 4)]);

        game.FightUntil(() => Scenes.Find<BattleUpgradesTutorialHandler>() is not null);
        Assert.Single(StageController.Instance.ActivatedUpgradeCards);
        // While the tutorial points at the button the cards are locked. The victory and the three
        // picks below show that they are freed again.
        Assert.False(game.CanTap(Scenes.Find<VelmoraCardUI>()!.Find<Button>()!));

        Assert.Equal(NodeResult.Victory, game.FightToTheEnd());
        Assert.Equal(["UpgradesButtonClick"], game.Sent("tutorial", "step"));
        Assert.Equal(3, StageController.Instance.ActivatedUpgradeCards.Count);
    }

    [Fact]
    public void A_tap_anywhere_on_the_upgrades_buttons_message_starts_no_ad_and_the_tutorial_goes_on()
    {
        using var game = HeadlessGame.Start(Saves.BeforeUpgradesTutorial);
        game.OpenFirstBattle(0, [.. Enumerable.Repeat(Arena.Wave(1, 2), 4)]);
        game.FightUntil(() =>
            Scenes.Find<BattleUpgradesTutorialHandler>()?.Find<TutorialHand>()?.ShownRect is not null
        );
        var refresh = Scenes.FindAll<Button>().Single(button => button.Name == "refresh");
        game.Wait(0.5f);
        var message = Scenes.Find<BattleUpgradesTutorialHandler>()!.Find<TutorialCommandBox>()!.ShownRect!.Value;
        // The test means something only if the message covers the button, for otherwise no tap
        // could reach it by mistake.
        Assert.True(message.Overlaps(refresh.ScreenRect), "The message lies over the refresh button.");
        var offer = Scenes.FindAll<VelmoraCardUI>().ConvertAll(view => view.Card);

        foreach (var point in Shell.TutorialMessage.Points(message))
            game.TapAt(point);
        // Leaves time for an ad to start or for new cards to be dealt, so that the checks below
        // would notice either.
        game.Wait(4);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("RVAd"));
        Assert.Equal(offer, Scenes.FindAll<VelmoraCardUI>().ConvertAll(view => view.Card));
        Assert.NotNull(Scenes.Find<BattleUpgradesTutorialHandler>());

        Assert.Equal(NodeResult.Victory, game.FightToTheEnd());
        Assert.Equal(["UpgradesButtonClick"], game.Sent("tutorial", "step"));
    }

    [Fact]
    public void With_no_card_left_to_offer_the_battle_goes_on()
    {
        using var game = Arena.Start();
        game.OpenFirstBattle(0, Arena.Wave(1, 2), Arena.Wave(1, 2));
        // With no uses allowed no card can be offered, so the battle must go from wave to wave
        // without waiting for a pick.
        UpgradesManager.UpgradeCards.ForEach(card => card.maxUsages = 0);

        Assert.Equal(NodeResult.Victory, game.FightToTheEnd());
        Assert.DoesNotContain("UpgradeCeremony", game.Sounds);
    }

    [Fact]
    public void An_enemy_that_is_not_in_the_content_is_reported_and_the_battle_goes_on()
    {
        using var game = Arena.Start();
        var wave = Arena.Wave(1, 2);
        // The wave counts one enemy that can never appear. It must still end, with a single line
        // in the log and only the two real enemies counted.
        wave.enemies[999] = 1;
        game.OpenFirstBattle(0, wave);

        Assert.Equal(NodeResult.Victory, game.FightToTheEnd());
        Assert.Single(game.LogLines, line => line.Contains("Enemy 999 has no template or no record"));
        Assert.Equal(new() { [1] = 2 }, EnemySpawner.Instance.EnemiesKilledById);
    }
}
