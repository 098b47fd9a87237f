var tools = new RootCommand("Velmora's development tools.") { ScreensCommand.Create() };
return tools.Parse(args).Invoke();
