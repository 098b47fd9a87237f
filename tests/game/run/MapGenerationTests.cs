using static Tallowfen.Velmora.Stages.MapNodeType;

namespace Tallowfen.Tests.Run;

public sealed class MapGenerationTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void Paths_climb_from_one_start_without_crossing(int paths)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var nodes = Generate(seed, paths, Battle, Shop);
            var links = nodes.SelectMany(node => node.Connections.Select(to => (From: node.Index, To: to))).ToList();

            Assert.Single(nodes, node => node.Index.Floor == 0);
            Assert.All(nodes, node => Assert.Equal(node.Index.Floor < 5, node.Connections.Count > 0));
            Assert.Equal(links.Distinct(), links);
            Assert.All(links, link => Assert.InRange(link.To.Column - link.From.Column, -1, 1));
            foreach (var (a, b) in links.Where(link => link.From.Column != link.To.Column))
                Assert.DoesNotContain((a with { Column = b.Column }, b with { Column = a.Column }), links);
            if (paths <= 1)
                Assert.Equal(6, nodes.Count);
        }
    }

    [Fact]
    public void The_seed_alone_decides_the_map()
    {
        string Describe(int seed) =>
            string.Concat(
                Generate(seed, paths: 4, Battle, Rest, Shop)
                    .Select(node => $"{node.Index}{node.NodeType}{string.Concat(node.Connections)}")
            );

        Assert.Equal(Describe(5), Describe(5));
        Assert.NotEqual(Describe(5), Describe(6));
    }

    [Theory]
    [InlineData(Elite)]
    [InlineData(Rest)]
    public void An_elite_or_a_rest_is_not_followed_by_another_unless_the_floor_has_nothing_else(MapNodeType kind)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var ofKind = Generate(seed, paths: 5, kind, Battle).FindAll(node => node.NodeType == kind);
            Assert.Empty(ofKind.SelectMany(node => node.Connections).Intersect(ofKind.Select(node => node.Index)));
        }
        Assert.All(Generate(seed: 1, paths: 5, kind), node => Assert.Equal(kind, node.NodeType));
    }

    [Theory]
    [InlineData(0, 5, Shop)]
    [InlineData(0, 0, Battle)]
    public void A_kind_with_no_weight_is_drawn_only_when_none_has_any(int first, int second, MapNodeType drawn)
    {
        List<WeightedNodeType> kinds =
        [
            new() { nodeType = Battle, weight = first },
            new() { nodeType = Shop, weight = second },
        ];
        var map = new StageMapController();

        for (var floor = 0; floor < 20; floor++)
            Assert.Equal(drawn, map.GetRandomNodeData(kinds, 0, floor).nodeType);
    }

    private List<StageMapNode> Generate(int seed, int paths, params MapNodeType[] kinds)
    {
        var floor = new StageFloorData
        {
            possibleNodes = [.. kinds.Select(kind => new WeightedNodeType { nodeType = kind, weight = 1 })],
        };
        var map = host.Show(new StageMapController());
        map.Initialize([.. Enumerable.Repeat(floor, 6)], seed, paths);
        return [.. map.Nodes.Cast<StageMapNode>().Where(node => node.isActive)];
    }
}
