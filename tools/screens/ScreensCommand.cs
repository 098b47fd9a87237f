/*
 * Builds the screens command, whose action hands the parsed folder, size and name filter to Run.
 * Run finds the tours by reflection, so a new concrete Tour subclass joins without being
 * registered, as long as it has a parameterless constructor.
 */
namespace Tallowfen.Tools;

/// <summary>Writes a picture of every screen, by playing each <see cref="Tour"/> in this assembly.</summary>
internal static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var size = WindowSize.Option("The size of the pictures; 540x960 unless given.");
        var only = new Option<string>("--only") { Description = "Plays only the tours whose name contains this." };
        var command = new Command("screens", "Writes a picture of every screen and a contact sheet of every atlas.")
        {
            folder,
            size,
            only,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(folder), given.GetValue(size) ?? new(540, 960), given.GetValue(only) ?? "")
        );
        return command;
    }

    private static int Run(string folder, WindowSize size, string filter)
    {
        var tours = typeof(Tour)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(Tour))
                && !type.IsAbstract
                && type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)
            )
            .OrderBy(type => type.Name)
            .Select(type => (Tour)Activator.CreateInstance(type)!);
        // Count goes through the whole sequence, so a failed tour doesn't keep later ones from
        // playing, as Any would. The exit code is 0 when none failed, also when the filter matches
        // no tour.
        return tours.Count(tour => !tour.Run(folder, size)) == 0 ? 0 : 1;
    }
}
