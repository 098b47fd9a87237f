/*
 * Checks how StageMapController lays a map from a seed, a path count and weighted node kinds per
 * floor. Both Generate overloads end in the one that shows a fresh controller in the shared engine
 * host, initializes it and returns its active nodes sorted by floor. The tests then examine links
 * and kinds, or turn the nodes into text and compare it. Only the weight test skips this and asks
 * a bare controller for single draws.
 */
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
        // Forty seeds are tried because these are rules of shape that must hold whatever is drawn,
        // not the result of one lucky map.
        for (var seed = 0; seed < 40; seed++)
        {
            var nodes = Generate(seed, paths, Battle, Shop);
            var links = nodes.SelectMany(node => node.Connections.Select(to => (From: node.Index, To: to))).ToList();

            Assert.Single(nodes, node => node.Index.Floor == 0);
            // Generate lays six floors, 0 to 5, so a node on floors 0 to 4 must lead on and one on
            // floor 5 must not.
            Assert.All(nodes, node => Assert.Equal(node.Index.Floor < 5, node.Connections.Count > 0));
            Assert.Equal(links.Distinct(), links);
            Assert.All(links, link => Assert.InRange(link.To.Column - link.From.Column, -1, 1));
            // A slanted link crosses the one that swaps its columns: column 1 to 2 would be
            // crossed by column 2 to 1 between the same floors. Straight links are left out
            // because swapping equal columns gives the link itself.
            foreach (var (a, b) in links.Where(link => link.From.Column != link.To.Column))
                Assert.DoesNotContain((a with { Column = b.Column }, b with { Column = a.Column }), links);
            // One path visits one node on each of the six floors. Zero paths must give the same
            // count, so the map can still be climbed.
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
        // Without this second check, a generator that ignored its seed would pass.
        Assert.NotEqual(Describe(5), Describe(6));
    }

    // A billion attempts from a file once took the map minutes to lay, in a single frame.
    [Fact]
    public void A_map_lays_at_most_a_hundred_paths()
    {
        string Describe(int paths) =>
            string.Concat(
                Generate(seed: 3, paths, Battle, Rest, Shop)
                    .Select(node => $"{node.Index}{node.NodeType}{string.Concat(node.Connections)}")
            );

        // The seed is the same on both sides, so the path count alone could make the two texts
        // differ.
        Assert.Equal(Describe(100), Describe(1_000_000_000));
    }

    [Theory]
    [InlineData(Elite)]
    [InlineData(Rest)]
    public void An_elite_or_a_rest_is_not_followed_by_another_unless_the_floor_has_nothing_else(MapNodeType kind)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var ofKind = Generate(seed, paths: 5, kind, Battle).FindAll(node => node.NodeType == kind);
            // The targets of this kind's links must share no index with the nodes of this kind,
            // which means no link joins two of them. Battle is on offer on each floor, so there is
            // a way out.
            Assert.Empty(ofKind.SelectMany(node => node.Connections).Intersect(ofKind.Select(node => node.Index)));
        }
        // With a single kind on offer the rule has to give way, and the map is filled with that
        // kind rather than left with gaps.
        Assert.All(Generate(seed: 1, paths: 5, kind), node => Assert.Equal(kind, node.NodeType));
    }

    /// <summary>
    /// With weights 0 and 5 the draw must give Shop, the second entry. With 0 and 0 it falls back
    /// to Battle, the first entry, instead of failing on a total of zero.
    /// </summary>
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

    // Stored runs keep only their seed, so a change to any draw would hand them another map.
    [Theory]
    [InlineData(ShortRoad, 4, 0, "3B>23 | 2T>12 3T>2 | 1B>20 2B>3 | 0R> 2R> 3R>")]
    [InlineData(
        LongRoad,
        5,
        7,
        "1B>02 | 0E>1 2B>321 | 1Z>120 2Z>2 3S>2 | 0B>1 1E>1 2E>321 | 1B>012 2B>2 3B>3 | "
            + "0S>0 1Z>0 2Z>32 3Z>3 | 0B>01 2B>1 3E>3 | 0Z>0 1Z>10 3T>2 | 0B>0 1E>0 2B>2 | 0R> 2S>"
    )]
    [InlineData(
        LongRoad,
        5,
        1073741822,
        "2B>321 | 1B>1 2E>12 3E>2 | 1S>12 2R>23 | 1E>0 2B>13 3B>3 | 0B>1 1B>1 3B>32 | "
            + "1Z>201 2Z>2 3S>3 | 0B>1 1B>2 2E>3 3B>3 | 1S>2 2T>2 3S>32 | 2E>2 3B>2 | 2R>"
    )]
    [InlineData(
        Repeats,
        6,
        31,
        "3E>32 | 2R>12 3R>32 | 1E>02 2B>32 3E>3 | 0R>0 2R>13 3R>3 | 0R>0 1R>2 3R>23 | 0E>1 2S>21 3S>3 | 1E> 2E> 3E>"
    )]
    public void The_map_of_a_seed_never_changes(string floors, int paths, int seed, string expected)
    {
        // The letters serve both ways: they read the floor records and, looked up by value, write
        // the finished map. Each kind therefore needs a letter of its own, or Single throws.
        var kinds = new Dictionary<char, MapNodeType>
        {
            ['B'] = Battle,
            ['E'] = Elite,
            ['R'] = Rest,
            ['T'] = Treasure,
            ['Z'] = MapNodeType.Random,
            ['S'] = Shop,
        };
        // Floors are split at " | " and entries at spaces, so "T60 R40" becomes one floor with
        // Treasure at weight 60 and Rest at weight 40.
        List<StageFloorData> records =
        [
            .. floors
                .Split(" | ")
                .Select(floor => new StageFloorData
                {
                    possibleNodes =
                    [
                        .. floor
                            .Split(' ')
                            .Select(entry => new WeightedNodeType
                            {
                                nodeType = kinds[entry[0]],
                                weight = int.Parse(entry[1..]),
                            }),
                    ],
                }),
        ];

        // A node is written as column, kind letter and target columns, so "3B>23" is a Battle in
        // column 3 leading to columns 2 and 3. Targets keep the order of Connections, so a change
        // in that order fails too.
        var map = Generate(records, seed, paths)
            .GroupBy(node => node.Index.Floor)
            .Select(floor =>
                string.Join(
                    ' ',
                    floor.Select(node =>
                        $"{node.Index.Column}{kinds.Single(pair => pair.Value == node.NodeType).Key}"
                        + $">{string.Concat(node.Connections.Select(to => to.Column))}"
                    )
                )
            );
        Assert.Equal(expected, string.Join(" | ", map));
    }

    /// <summary>
    /// These are constants because attribute arguments such as InlineData accept nothing else.
    /// </summary>
    private const string ShortRoad = "B1 | T60 R40 | B1 | R1";
    private const string LongRoad =
        "B1 | B50 E50 | T30 Z30 S20 R20 | B50 E50 | B1 | T30 Z30 S20 R20 | B50 E50 | T30 Z30 S20 R20 | B50 E50 | R70 S30";
    /// <summary>
    /// Here the no-repeat rule meets floors that offer one kind. Floor 1 follows an Elite, so its
    /// nodes are Rest despite Elite's weight of 3, while floor 4 offers only Rest and so repeats
    /// it.
    /// </summary>
    private const string Repeats = "E1 | E3 R1 | R2 E2 B1 | E1 R1 | R1 | R3 E1 S1 | E1";

    private List<StageMapNode> Generate(int seed, int paths, params MapNodeType[] kinds)
    {
        // Equal weights favour no kind. Repeat hands the same record to all six floors, so the
        // generator must not write to it.
        var floor = new StageFloorData
        {
            possibleNodes = [.. kinds.Select(kind => new WeightedNodeType { nodeType = kind, weight = 1 })],
        };
        return Generate([.. Enumerable.Repeat(floor, 6)], seed, paths);
    }

    private List<StageMapNode> Generate(List<StageFloorData> floors, int seed, int paths)
    {
        var map = host.Show(new StageMapController());
        map.Initialize(floors, seed, paths);
        // Nodes also holds places that no path uses, which isActive filters out. OrderBy is
        // stable, so nodes of one floor keep their order from Nodes, and the expected texts depend
        // on that.
        return [.. map.Nodes.Cast<StageMapNode>().Where(node => node.isActive).OrderBy(node => node.Index.Floor)];
    }
}
