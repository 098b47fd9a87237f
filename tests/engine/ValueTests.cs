/*
 * Checks the engine's small value helpers: colours from hex text, the seeded random generator with
 * its weighted draw, and the lookup of translated texts. The random tests compare exact results
 * for fixed seeds, so they fail as soon as a draw yields another number or a pick uses up a
 * different count of draws.
 */
namespace Tallowfen.Tests.Engine;

public sealed class ValueTests
{
    [Fact]
    public void Hex_colours_put_alpha_first_and_refuse_other_lengths()
    {
        Assert.Equal(Color.FromBytes(101, 180, 79), ColorUtils.ColorFromHex("#65B44F"));
        // Eight digits start with alpha: 80 is 128, then 65, b4 and 4f give 101, 180 and 79.
        // Letter case and the leading # make no difference.
        Assert.Equal(Color.FromBytes(101, 180, 79, 128), ColorUtils.ColorFromHex("8065b44f"));
        Assert.Throws<ArgumentException>(() => ColorUtils.ColorFromHex("#FFF"));
        Assert.Throws<ArgumentException>(() => ColorUtils.ColorFromHex(" "));
        Assert.Throws<FormatException>(() => ColorUtils.ColorFromHex("GGGGGG"));
    }

    // Saved runs depend on this sequence: it is SplitMix64's first output for the seed 0.
    [Fact]
    public void The_seeded_generator_keeps_its_sequence() =>
        Assert.Equal((0xE220A8397B1DCDAF >> 11) / (double)(1L << 53), new Rng(0).NextDouble());

    [Fact]
    public void Skipping_draws_lands_where_drawing_them_would()
    {
        var (drawn, skipped) = (new Rng(12), new Rng(12));
        for (var draw = 0; draw < 1000; draw++)
            drawn.NextDouble();
        skipped.Skip(1000);

        Assert.Equal(drawn.NextDouble(), skipped.NextDouble());
    }

    // Saved runs draw their maps and cards by weight, so these picks must not change either.
    [Fact]
    public void A_weighted_draw_keeps_its_picks()
    {
        var rng = new Rng(7);
        int[] weights = [3, 0, 5, 1, 7, 2];
        // The items are the indexes themselves, so each digit below is one pick. Index 1 weighs 0
        // and is missing from the result.
        var picks = Enumerable.Range(0, 24).Select(_ => rng.PickWeighted([0, 1, 2, 3, 4, 5], index => weights[index]));

        Assert.Equal("205432320205544442444022", string.Concat(picks));
    }

    /// <summary>
    /// Two weights of int.MaxValue overflow an int when summed, so the total needs a wider type.
    /// Weights below 1 count as nothing, and with no weight above 0 every pick adds nothing to the
    /// joined text.
    /// </summary>
    [Theory]
    [InlineData(new[] { int.MaxValue, int.MaxValue, 1 }, "ab")]
    [InlineData(new[] { -5, 4, int.MinValue }, "b")]
    [InlineData(new[] { 0, -1, 0 }, "")]
    public void A_weighted_draw_takes_any_weights_and_never_draws_one_below_1(int[] weights, string drawn)
    {
        var rng = new Rng(3);
        var picks = Enumerable
            .Range(0, 200)
            .Select(_ => rng.PickWeighted(["a", "b", "c"], item => weights[item[0] - 'a']));

        Assert.Equal(drawn, string.Concat(picks.Distinct().Order()));
    }

    [Fact]
    public void Texts_fall_back_to_English()
    {
        var content = Directory.CreateTempSubdirectory();
        var strings = content.CreateSubdirectory("strings").FullName;
        // Only "yes" is in both languages. "no" comes from English, and "maybe", which neither
        // has, gives an empty text and the error allowed below.
        File.WriteAllText(Path.Combine(strings, "en.json"), """{"yes":"Yes","no":"No"}""");
        File.WriteAllText(Path.Combine(strings, "fr.json"), """{"yes":"Oui"}""");
        using var host = new EngineHost(new() { ContentFolder = content.FullName, Language = "fr" });
        host.AllowErrors("Error getting translation for key: maybe");

        Assert.Equal(
            ["Oui", "No", ""],
            new[] { "yes", "no", "maybe" }.Select(key => LocalizationManager.GetTranslation(key))
        );
        content.Delete(recursive: true);
    }
}
