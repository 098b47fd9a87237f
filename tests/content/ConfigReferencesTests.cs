/*
 * Holds the content check to mistakes that only it names, and the start-up to accepting every
 * shipped configuration when it comes as a remote file.
 */
namespace Tallowfen.Tests.Content;

public sealed class ConfigReferencesTests
{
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
        // The lambda ignores the shipped text and puts the spoilt one in its place, so the mistake
        // looked for comes from this one change.
        using var copy = new ContentCopy($"config/{config}.json", _ => text);
        Assert.Contains(ContentCheck.Run(copy.Folder), mistake => mistake.Contains(expected));
    }

    [Fact]
    public void The_shipped_content_starts_with_every_file_from_outside_as_it_ships()
    {
        using var game = new HeadlessGame();
        foreach (var config in Configurations.All)
            game.Device.SetRemoteConfig(config.Id, RemoteConfigs.Shipped(config.Id));
        game.Launch();
        game.Wait(3);

        Assert.True(GameManager.Instance.IsInitialized);
        // Needed beside IsInitialized, which is also true when a file such as Shop is refused and
        // the game goes on without it.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Refused"));
    }
}
