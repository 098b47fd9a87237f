namespace Tallowfen.ClientCloudStorage;

/// <summary>A JSON text that ships with the game, by its name without the extension.</summary>
public sealed record ShippedText(string Name, string Text)
{
    /// <summary>Those of the named configurations that exist, in the order given.</summary>
    public static List<ShippedText> Configurations(params IEnumerable<string> names) =>
        [
            .. from name in names
            let text = ContentFiles.ReadText($"config/{name}.json")
            where text is not null
            select new ShippedText(name, text),
        ];
}
