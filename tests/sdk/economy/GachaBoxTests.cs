/*
 * Checks that bundles are drawn in proportion to their weights, that the first one is drawn when
 * all weights are zero, and that an empty box gives an empty result.
 */
namespace Tallowfen.Tests.Sdk;

public class GachaBoxTests
{
    [Theory]
    [InlineData(new[] { 1, 0, 3 }, new[] { 0.25, 0, 0.75 })]
    [InlineData(new[] { 0, 0 }, new[] { 1.0, 0 })]
    public void Bundles_are_drawn_by_weight(int[] weights, double[] shares)
    {
        const int draws = 4000;
        using var host = new EngineHost();
        var box = new OrvelGachaBox([.. weights.Select(weight => new GachaBundle { weight = weight })]);

        var drawn = Enumerable.Range(0, draws).Select(_ => box.OpenBox()).ToList();

        // The tolerance is a tenth of the share: 0.25 may be off by 0.025, but a share of zero
        // allows no draw at all.
        foreach (var (candidate, share) in box.bundles.Zip(shares))
            Assert.Equal(share, drawn.Count(bundle => bundle == candidate.bundle) / (double)draws, share * 0.1);
    }

    [Fact]
    public void A_box_with_no_bundles_gives_nothing()
    {
        using var host = new EngineHost();
        Assert.Empty(Json.Deserialize<OrvelGachaBox>("{}")!.OpenBox());
    }
}
