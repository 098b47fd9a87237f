namespace Tallowfen.Velmora.Shell;

/// <summary>What the start asks of the configurations in <see cref="Configurations"/>.</summary>
public static class RequiredConfigs
{
    /// <summary>
    /// Tries them all before anything acts on one, so that a broken text can't harm the save, and holds those from
    /// outside to what the rest of the content holds.
    /// </summary>
    public static string? FindUnreadable()
    {
        ConfigsManager.ForgetRefused();
        var records = new Dictionary<string, object>();
        foreach (var config in Configurations.All.Where(config => !config.CanBeLeftOut))
        {
            if (config.Read() is not { } record)
                return config.Id;
            records[config.Id] = record;
        }
        return FindBrokenReferences(records);
    }

    /// <summary>
    /// Refuses each text from outside whose ids name nothing, and gives the first that the game needs. The shipped
    /// texts are held to the same references by the content check before they ship, so without a remote one this
    /// costs nothing. A shop that is refused is left out, as one that breaks a limit is.
    /// </summary>
    private static string? FindBrokenReferences(Dictionary<string, object> records)
    {
        if (!Configurations.All.Any(config => ConfigsManager.IsRemote(config.Id)))
            return null;
        foreach (var config in Configurations.All.Where(config => config.CanBeLeftOut))
        {
            if (config.Read() is { } record)
                records[config.Id] = record;
        }
        var broken = new ContentReferences(records.GetValueOrDefault).Check();
        var blamed = ContentReferences.Blame(broken, ConfigsManager.IsRemote);
        foreach (var (config, mistakes) in blamed)
            ConfigsManager.Refuse(config, mistakes);
        return Configurations
            .All.Where(config => !config.CanBeLeftOut)
            .Select(config => config.Id)
            .FirstOrDefault(blamed.ContainsKey);
    }

    /// <summary>Each limit that the configuration as it reads now breaks; none for one that can't be read at all.</summary>
    public static List<string> FindMistakes(string id) =>
        Configurations.Of(id).Read() is { } record ? ConfigRules.Check(id, record) : [];

    /// <summary>
    /// Reads the shipped texts on another thread and drops what they hold, so that the reader has learnt every record
    /// type by the time that start-up reads them, which it does with the remote values and no sooner.
    /// </summary>
    public static void ReadAhead() =>
        Task.Run(() =>
        {
            foreach (var config in Configurations.All)
            {
                try
                {
                    if (ConfigsManager.GetShippedContent(config.Id) is { } text)
                        config.Deserialize(text);
                }
                catch (Exception)
                {
                    // A text that can't be read here fails again where start-up reads it, and is reported there.
                }
            }
        });
}
