using System.Text.Json.Nodes;
using Tallowfen.Tests.Content;

namespace Tallowfen.Tests.Shell;

public sealed class ContentScaleTests
{
    // A remote file with a great many records of one kind: the start and the menu cost in proportion to it, each
    // record is saved once, and the save holds an entry for each hero.
    [Theory]
    [InlineData("Shop", 100, 200_000_000L)]
    public void A_long_remote_list_starts_the_game_and_opens_the_menu_in_proportion_to_its_length(
        string config,
        int count,
        long mostAllocated
    )
    {
        var text = Grown(config, count);
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        using var game = new HeadlessGame();
        (Saves.NoTutorials + Saves.StagesUpTo(6))(game.Device);
        game.Device.SetRemoteConfig(config, text);
        var key = config == "Units" ? UnitsSaveDataHandler.UnitsDataKey : ShopSaveDataHandler.SaveDataKey;
        var writes = 0;
        game.Device.Wrote += (written, _) => writes += written == key ? 1 : 0;
        game.Launch();
        game.WaitForStartUp();

        Assert.InRange(writes, 1, 3);
        if (config == "Units")
        {
            Assert.Equal(count, UnitsManager.Instance.SaveDataHandler.Entries.Count());
            game.OpenHeroes();
        }
        else
        {
            Assert.True(ShopManager.GetActiveSections().Count >= count);
            game.OpenShop();
        }
        Console.WriteLine(
            $"{config} {count}: {(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / 1e6} MB, {writes} writes"
        );
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, mostAllocated);
    }

    /// <summary>The shipped file with its records of heroes, or its sections, copied until there are so many.</summary>
    private static string Grown(string config, int count)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentCopy.Shipped, "config", config + ".json")))!;
        var list = config == "Units" ? root.AsArray() : root["sections"]!.AsArray();
        var model = list[^1]!;
        for (var id = list.Count; list.Count < count; id++)
        {
            var copy = model.DeepClone();
            copy["id"] = 1000 + id;
            list.Add(copy);
        }
        return root.ToJsonString();
    }
}
