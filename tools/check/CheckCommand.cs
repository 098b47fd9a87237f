/*
 * Builds the check command, which hands the content folder to ContentCheck, prints each mistake on
 * its own line and ends with a summary.
 */
namespace Tallowfen.Tools;

internal static class CheckCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--content")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => new RuntimeOptions().ContentFolder,
        };
        var command = new Command("check", "Follows every reference in the content and names each mistake.") { folder };
        command.SetAction(given =>
        {
            var mistakes = ContentCheck.Run(given.GetRequiredValue(folder));
            mistakes.ForEach(Console.WriteLine);
            Console.WriteLine(mistakes.Count == 0 ? "The content is sound." : $"Mistakes: {mistakes.Count}");
            // The exit code lets a script stop on bad content: 0 for no mistakes, 1 for one or
            // more.
            return mistakes.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
