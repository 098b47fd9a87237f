namespace Tallowfen.Tests.Content;

public sealed class ConfigReferencesTests
{
    // One id in a remote file that names nothing, in a file that otherwise ships as it is; a path that starts with "-"
    // takes that record out instead. The file from outside is the one refused, whichever side of the reference it is
    // on: the start stops on the panel that names it, and the check names the same thing.
    [Theory]
    [InlineData("UpgradeCards", "[0].upgradeIds", "[999999]", "UpgradeCards.json, id 100, upgradeIds: Upgrades.json has no 999999", true)]
    [InlineData("Upgrades", "[0].abilitiesToAdd", "[999999]", "Upgrades.json, id 1000, abilitiesToAdd: Abilities.json has no 999999", true)]
    [InlineData("Abilities", "[0].effects", "[999999]", "Abilities.json, id 100, effects: Effects.json has no 999999", true)]
    [InlineData("Abilities", "[0].abilityLogicName", "\"Laser\"", "Abilities.json, id 100, abilityLogicName: 'Laser' is none of", true)]
    [InlineData("Enemies", "-[12]", "", "Stages.json, id 0, floor 0, wave 0, enemies: Enemies.json has no 13", true)]
    [InlineData("Units", "-[0]", "", "GameConfig.json, initialDeck: Units.json has no 1", true)]
    [InlineData("Stages", "[0].stagePerformanceRewards[0]", "999999", "Stages.json, id 0, stagePerformanceRewards: BattleRewards.json has no 999999", true)]
    public void A_remote_id_that_names_nothing_stops_the_start_on_the_panel_naming_its_file_and_the_check_names_it(
        string config,
        string path,
        string value,
        string expected,
        bool stopsTheStart
    ) =>
        RemoteConfigs.AssertRefused(config, RemoteConfigs.WithValue(RemoteConfigs.Shipped(config), path, value), expected, stopsTheStart);

    // What the game reads in place of what the file says, so that only the check can name it.
    [Theory]
    [InlineData("Units", "[0].costPerLevel", "null", "Units.json, $[0].costPerLevel: is null, where the game needs a value")]
    [InlineData("UpgradeCards", "[3].unlockedByIds", "[104]", "UpgradeCards.json, id 103, unlockedByIds: can never be unlocked, as its unlocks come round to it")]
    public void A_null_where_a_value_is_needed_or_a_cycle_of_unlocks_is_named_by_the_check(
        string config,
        string path,
        string value,
        string expected
    )
    {
        var text = RemoteConfigs.WithValue(RemoteConfigs.Shipped(config), path, value);
        using var copy = new ContentCopy($"config/{config}.json", _ => text);
        Assert.Contains(ContentCheck.Run(copy.Folder), mistake => mistake.Contains(expected));
    }

    [Fact]
    public void The_shipped_content_starts_with_every_file_from_outside_as_it_ships()
    {
        using var game = new HeadlessGame();
        foreach (var config in ContentReferences.Configs)
            game.Device.SetRemoteConfig(config, File.ReadAllText(Path.Combine(ContentCopy.Shipped, "config", config + ".json")));
        game.Launch();
        game.Wait(3);

        Assert.True(GameManager.Instance.IsInitialized);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Refused"));
    }
}
