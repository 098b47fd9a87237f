// Builds the command tree and exits with the chosen command's code.
var tools = new RootCommand("Velmora's development tools.")
{
    ScreensCommand.Create(),
    CheckCommand.Create(),
    BalanceCommand.Create(),
    BenchCommand.Create(),
    SurvivalCommand.Create(),
};
return tools.Parse(args).Invoke();
