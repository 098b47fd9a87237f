namespace Tallowfen.Tests.Engine;

public sealed class ValueTests
{
    [Fact]
    public void Hex_colours_put_alpha_first_and_refuse_other_lengths()
    {
        Assert.Equal(Color.FromBytes(101, 180, 79), ColorUtils.ColorFromHex("#65B44F"));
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
    public void Texts_fall_back_to_English()
    {
        var content = Directory.CreateTempSubdirectory();
        var strings = content.CreateSubdirectory("strings").FullName;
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
