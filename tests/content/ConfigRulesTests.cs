using System.Text.Json.Nodes;

namespace Tallowfen.Tests.Content;

public sealed class ConfigRulesTests
{
    private const string Max = "2147483647";

    // One value out of the game's limits in a file that otherwise ships as it is. With it, the start-up either stops
    // on the panel that names the file or goes on without the part that it configures, and the check names the field.
    [Theory]
    [InlineData("Shop", "sections[1].elements[0].weight", Max, "Shop.json, id 2, elements, the total weight", false)]
    [InlineData("Shop", "sections[2].elements[0].gachaRewards.possibleBundles[0].weight", Max, "Shop.json, id 3, offer 1, gachaRewards, the total weight", false)]
    [InlineData("Shop", "sections[0].repeatValue", "10000000", "Shop.json, id 1, repeatValue", false)]
    [InlineData("Shop", "sections[1].refreshCooldown", "1e15", "Shop.json, id 2, refreshCooldown", false)]
    [InlineData("Shop", "sections[1].elements[1].collectCooldown", "-1", "collectCooldown: must be from 0", false)]
    [InlineData("Quests", "dailyQuests[0].weight", Max, "Quests.json, dailyQuests, the total weight", true)]
    [InlineData("Quests", "weeklyQuests[0].weight", Max, "Quests.json, weeklyQuests, the total weight", true)]
    [InlineData("Quests", "dailyQuests[0].amountRange.max", Max, "Quests.json, id 1, amountRange", true)]
    [InlineData("UpgradeCards", "[0].weight", Max, "UpgradeCards.json, weight, the total weight", true)]
    [InlineData("BattleRewards", "[0].reward.bundles[0].weight", Max, "BattleRewards.json, id 110, reward, the total weight", true)]
    [InlineData("Stages", "[0].floors[1].possibleNodes[0].weight", Max, "Stages.json, id 0, floor 1, possibleNodes, the total weight", true)]
    [InlineData("Stages", "[0].treasures[0].possibleRewards[0].weight", Max, "treasures, the total weight", true)]
    [InlineData("Stages", "[0].battles[0].waves[0].enemies.13", Max, "Stages.json, id 0, floor 0, wave 0, enemies", true)]
    [InlineData("Stages", "[0].battles[0].waves[0].enemies.13", "100000000", "Stages.json, id 0, floor 0, wave 0, enemies", true)]
    [InlineData("Stages", "[0].mapPathAttemptsCount", "1000000000", "Stages.json, id 0, mapPathAttemptsCount", true)]
    [InlineData("Stages", "[0].rests[0].healthRegenAmount", "-5", "Stages.json, id 0, floor 1, rests.healthRegenAmount", true)]
    [InlineData("Stages", "[0].rests[0].healthRegenAmount", "1000000000", "Stages.json, id 0, floor 1, rests.healthRegenAmount", true)]
    [InlineData("Stages", "", "[]", "Stages.json, stages: needs at least one", true)]
    [InlineData("Stages", "[0].floors[0].possibleNodes", "[]", "Stages.json, id 0, floor 0, possibleNodes: needs at least one", true)]
    [InlineData("Units", "[0]", "null", "Units.json, records: one of them is null", true)]
    [InlineData("Enemies", "[0].pointsFromKill", Max, "Enemies.json, id 1, pointsFromKill", true)]
    [InlineData("RuneCrafting", "craftingSlots", "1000000000", "RuneCrafting.json, craftingSlots", true)]
    [InlineData("RuneCrafting", "minUsableTier", Max, "RuneCrafting.json, minUsableTier", true)]
    [InlineData("BlessingsRunes", "[0].tier", Max, "BlessingsRunes.json, id 110, tier", true)]
    [InlineData("Abilities", "[0].spawnableSpeed", "1e9", "Abilities.json, id 100, spawnableSpeed", true)]
    [InlineData("Abilities", "[0].targetsCount", Max, "Abilities.json, id 100, targetsCount", true)]
    [InlineData("Abilities", "[0].hits", Max, "Abilities.json, id 100, hits", true)]
    [InlineData("Energy", "secondsToRecharge", "1000000000", "Energy.json, secondsToRecharge", true)]
    public void A_value_beyond_the_limits_stops_the_start_on_the_panel_or_leaves_its_part_out_and_the_check_names_it(
        string config,
        string path,
        string value,
        string expected,
        bool stopsTheStart
    )
    {
        var text = WithValue(File.ReadAllText(Path.Combine(ContentCopy.Shipped, "config", config + ".json")), path, value);
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        using (var game = new HeadlessGame())
        {
            game.AllowErrors("ConfigsManager");
            game.Device.SetRemoteConfig(config, text);
            game.Launch();
            game.Wait(3);

            Assert.Contains(game.LogLines, line => line.Contains(Path.Combine("remote-config", config + ".json")));
            Assert.Contains(game.LogLines, line => line.Contains(expected));
            Assert.Equal(stopsTheStart, game.Texts.Any(shown => shown.Contains($"<b>{config}</b>")));
            Assert.Equal(!stopsTheStart, GameManager.Instance.IsInitialized);
            if (!stopsTheStart)
                Assert.Equal(-1, ShopManager.GetUnlockStage());
        }

        using (var copy = new ContentCopy($"config/{config}.json", _ => text))
            Assert.Contains(ContentCheck.Run(copy.Folder), mistake => mistake.Contains(expected));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
    }

    // Whatever bears a remote file's name is refused before it is opened, unless it is a regular file of a size to read:
    // a pipe would wait for a writer for good, and a device would fill the memory. The check reads its files alike.
    [Theory]
    [InlineData("Energy", "pipe", "is a pipe", true)]
    [InlineData("Energy", "/dev/zero", "is a device", true)]
    [InlineData("Energy", "/dev/urandom", "is a device", true)]
    [InlineData("Energy", "folder", "is a folder", true)]
    [InlineData("Energy", "link to nothing", "is a link to nothing", true)]
    [InlineData("Energy", "large", "holds more than 4194304 bytes", true)]
    [InlineData("Shop", "pipe", "is a pipe", false)]
    public void A_remote_file_that_is_no_file_to_read_is_refused_by_the_start_and_the_check_alike(
        string config,
        string kind,
        string expected,
        bool stopsTheStart
    )
    {
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        using (var game = new HeadlessGame())
        {
            game.AllowErrors("ConfigsManager");
            game.Device.SetRemoteConfig(config, "");
            PutInPlace(Path.Combine(game.Device.DataFolder, "remote-config", config + ".json"), kind);
            game.Launch();
            game.Wait(3);

            Assert.Contains(
                game.LogLines,
                line => line.Contains(Path.Combine("remote-config", config + ".json")) && line.Contains(expected)
            );
            Assert.Equal(stopsTheStart, game.Texts.Any(shown => shown.Contains($"<b>{config}</b>")));
            Assert.Equal(!stopsTheStart, GameManager.Instance.IsInitialized);
            if (!stopsTheStart)
                Assert.Equal(-1, ShopManager.GetUnlockStage());
        }

        using (var copy = new ContentCopy($"config/{config}.json", text => text))
        {
            PutInPlace(Path.Combine(copy.Folder, "config", config + ".json"), kind);
            Assert.Contains(
                ContentCheck.Run(copy.Folder),
                mistake => mistake.StartsWith($"{config}.json, file: ") && mistake.Contains(expected)
            );
        }
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
    }

    private static void PutInPlace(string path, string kind)
    {
        File.Delete(path);
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, MakeFifo(path, 0b110_100_100));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "large":
                File.WriteAllText(path, "{" + new string(' ', FileText.MostBytes) + "}");
                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);

    /// <summary>The text with the value at a path such as "[0].floors[1].weight" replaced; an empty path replaces it all.</summary>
    private static string WithValue(string text, string path, string value)
    {
        if (path == "")
            return value;
        var root = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var steps = path.Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries);
        var node = root;
        foreach (var step in steps[..^1])
            node = step.StartsWith('[') ? node[int.Parse(step[1..^1])]! : node[step]!;
        var last = steps[^1];
        var replacement = JsonNode.Parse(value);
        if (last.StartsWith('['))
            node[int.Parse(last[1..^1])] = replacement;
        else
            node[last] = replacement;
        return root.ToJsonString();
    }
}
