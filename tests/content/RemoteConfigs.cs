using System.Text.Json.Nodes;

namespace Tallowfen.Tests.Content;

/// <summary>Shipped configurations spoilt one value at a time, as a file from outside would hand them to the game.</summary>
internal static class RemoteConfigs
{
    public static string Shipped(string config) =>
        File.ReadAllText(Path.Combine(ContentCopy.Shipped, "config", config + ".json"));

    /// <summary>
    /// The start with the text as a remote file either stops on the panel that names the file or goes on without the
    /// shop, the log says why in the check's words, and the check names the same mistake, all in bounded memory.
    /// </summary>
    public static void AssertRefused(string config, string text, string expected, bool stopsTheStart, Save? save = null)
    {
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        using (var game = new HeadlessGame())
        {
            game.AllowErrors("ConfigsManager");
            save?.Invoke(game.Device);
            game.Device.SetRemoteConfig(config, text);
            game.Launch();
            game.Wait(3);

            // A text that breaks a rule is refused, and one that doesn't read at all fails to.
            Assert.Contains(
                game.LogLines,
                line =>
                    (line.Contains($"Refused {config}: ") || line.Contains("Failed to deserialize"))
                    && line.Contains(Path.Combine("remote-config", config + ".json"))
            );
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

    /// <summary>
    /// The text with the value at a path such as "[0].floors[1].weight" replaced; an empty path replaces it all. A value
    /// such as "*101" makes the list there 101 copies of its first entry, and a path such as "-[3]" takes that record out.
    /// </summary>
    public static string WithValue(string text, string path, string value)
    {
        if (path == "" && !value.StartsWith('*'))
            return value;
        var root = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        if (path.StartsWith('-'))
        {
            root.AsArray().RemoveAt(int.Parse(path[2..^1]));
            return root.ToJsonString();
        }
        if (value.StartsWith('*'))
        {
            var list = path == "" ? root : Find(root, path);
            var copies = Enumerable.Repeat(list[0]!.ToJsonString(), int.Parse(value[1..]));
            var longer = JsonNode.Parse($"[{string.Join(',', copies)}]")!.ToJsonString();
            return path == "" ? longer : WithValue(text, path, longer);
        }
        var steps = Steps(path);
        var node = steps[..^1].Aggregate(root, Step);
        var last = steps[^1];
        var replacement = JsonNode.Parse(value);
        if (last.StartsWith('['))
            node[int.Parse(last[1..^1])] = replacement;
        else
            node[last] = replacement;
        return root.ToJsonString();
    }

    private static JsonNode Find(JsonNode root, string path) => Steps(path).Aggregate(root, Step);

    private static string[] Steps(string path) =>
        path.Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries);

    private static JsonNode Step(JsonNode node, string step) =>
        step.StartsWith('[') ? node[int.Parse(step[1..^1])]! : node[step]!;
}
