/*
 * Plays the reward ceremony from bundle to counter in a headless game: EconomyManager hands over a
 * bundle, a box opens into cards, and a claim sends the coins to the top bar. The tests compare
 * two figures that can differ while a ceremony runs, the balance in Coins and the number on screen
 * in Shown. Both are read through singletons, so a game has to be started before either is used.
 */
namespace Tallowfen.Tests.Shell;

public sealed class RewardsCeremonyTests
{
    private static long Coins => EconomyManager.Instance.GetBalance("hc");
    /// <summary>
    /// Looked up again at each read, so a test that changes the scene gets the counter of the
    /// current top bar.
    /// </summary>
    private static CurrencyHandler Counter => FightSectionController.Instance.TopBar.Find<CurrencyHandler>()!;
    private static long Shown => long.Parse(Counter.Find<Label>()!.Text);

    [Fact]
    public void Equal_rewards_share_a_card_and_the_counter_waits_for_their_coins()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var before = Coins;
        bool? heldAtTheEnd = null;
        RewardsManager.Instance.OnCeremonyCompleted += () => heldAtTheEnd = Counter.IsCeremonyOpened;

        EconomyManager.Instance.GiveBundle(null, [new("hc", 50), new("hc", 25)]);
        Assert.Equal("default_box_closed", BoxSprite());
        Assert.Equal("x75", game.WaitFor<RewardCard>().Find<Label>()!.Text);
        Assert.Equal("default_box_opened", BoxSprite());
        Assert.Equal(
            ["RewardCeremonySpawn", "RewardCeremonyShake", "RewardCeremonyCollect"],
            game.Sounds.Where(sound => sound.StartsWith("RewardCeremony"))
        );

        game.Tap("claim");
        // The ceremony is still on screen after the first claim, so this presses its button again;
        // the count of 10 particles and the final sum of 75 show that nothing is paid twice.
        game.TapAt(Scenes.Find<RewardsCeremony>()!.Find<KitButton>()!.Position);
        game.Wait(1);
        Assert.Equal((10, before), (Scenes.FindAll<CurrencyParticle>().Count, Shown));
        game.WaitUntilGone<RewardsCeremony>();
        Assert.Equal((before + 75, false), (Shown, heldAtTheEnd));

        EconomyManager.Instance.Give(new("hc", 1000));
        // Read with no frame in between, so at most 125 of the 1000 new coins may show: outside a
        // ceremony the counter runs up and doesn't jump.
        Assert.InRange(Shown, before + 75, before + 200);

        static string BoxSprite() => Scenes.Find<RewardBox>()!.Find<Image>()!.Sprite!.Id;
    }

    [Fact]
    public void A_second_bundle_waits_its_turn_and_the_counter_ends_on_the_true_balance()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var before = Coins;
        List<long> shownAfterEach = [];
        RewardsManager.Instance.OnCeremonyCompleted += () => shownAfterEach.Add(Shown);

        EconomyManager.Instance.GiveBundle(null, [new("hc", 1)]);
        game.Wait(0.5f);
        EconomyManager.Instance.GiveBundle(["gold_chest"], [new("hc", 500), new("shard_unit_2", 3)]);
        Assert.Equal(1, game.WaitFor<RewardCard>().Resource.amount);
        RewardsManager.Instance.AfterCeremony(() => EconomyManager.Instance.Use(new("hc", 30)));
        game.ClaimRewards();

        // The first ceremony ends on its own coin alone, and the second on 1 + 500 - 30 = 471,
        // with the queued spending included.
        Assert.Equal([before + 1, before + 471], shownAfterEach);
    }

    [Fact]
    public void Nine_rewards_lie_in_rows_of_four_and_need_no_counter_to_be_claimed()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        EconomyManager.Instance.GiveBundle(
            [],
            [.. Enumerable.Range(1, 9).Select(hero => new OrvelResource($"shard_unit_{hero}", 1))]
        );
        game.Wait(2.5f);

        var cards = Scenes.FindAll<RewardCard>();
        Assert.Equal([4, 4, 1], cards.GroupBy(card => card.Position.Y).Select(row => row.Count()));
        Assert.Equal(Screen.Center.X, cards[^1].Position.X);

        // Leaves the shards without their attractor, so the claim has to finish within 0.6 seconds
        // without it.
        Scenes.Find<ShardsAttractor>()!.Active = false;
        game.Tap("claim");
        game.WaitUntilGone<RewardsCeremony>(seconds: 0.6f);
    }

    [Fact]
    public void A_ceremony_outlasts_the_scene_of_its_counters()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        EconomyManager.Instance.GiveBundle(null, [new("hc", 40)]);
        game.Tap("claim");
        GameManager.Instance.OpenMainMenu(TransitionType.None);

        game.WaitUntilGone<RewardsCeremony>();
        Assert.Equal(Coins, Shown);
    }
}
