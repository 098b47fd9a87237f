namespace Tallowfen.Tests.Content;

public sealed class FirstBattleTests
{
    // The top bar covers about this much of the field.
    private const float HudHeight = 1;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_foe_is_in_view_when_pointed_at_and_falls_before_the_second_wave(int seed)
    {
        using var game = HeadlessGame.Start(options: new() { Seed = seed });
        game.WaitFor<BattleController>();
        game.FightUntil(() =>
            Scenes.Find<BattleTutorialHandler>()?.CurrentStep == BattleTutorialHandler.TutorialStep.BattleEnemy
        );

        var foe = Assert.Single(Scenes.FindAll<Enemy>());
        var view = Camera.Main.View;
        Assert.InRange(foe.Position.Y, Scenes.Find<Wall>()!.Top + foe.Size, view.Max.Y - HudHeight);
        Assert.InRange(foe.Position.X, view.Min.X, view.Max.X);
        // The tutorial slows time once the foe drops below 300, so it must start well above that.
        Assert.True(foe.BattleData.CurrentHealth >= 450, $"{foe.BattleData.CurrentHealth} health");

        var slowed = false;
        game.FightUntil(() =>
        {
            slowed |= Time.Scale < 1;
            return foe.IsDead;
        });
        Assert.True(slowed);
        Assert.Equal(1, EnemySpawner.Instance.CurrentWave);
    }

    // A step of a fast enemy once took it past the wall, where it was never in range and walked on for good.
    [Theory]
    [InlineData("[0].movementSpeed")]
    [InlineData("[12].movementSpeed")]
    public void The_first_battle_ends_with_an_enemy_as_fast_as_the_rules_allow(string path)
    {
        using var game = HeadlessGame.Start(
            prepare: game =>
                game.Device.SetRemoteConfig("Enemies", RemoteConfigs.WithValue(RemoteConfigs.Shipped("Enemies"), path, "200"))
        );
        var battle = game.WaitFor<BattleController>();
        var deadline = Time.Realtime + 300;
        game.FightUntil(() => battle.Result is not null || Time.Realtime > deadline);
        Assert.NotNull(battle.Result);
    }
}
