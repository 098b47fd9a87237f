/*
 * Runs the game once per kind of damage and collects a line for each case that went wrong. Run
 * names the cases and passes them to its local Try, which calls one of four trials: DamagedRecord,
 * DamagedDatabase, BrokenConfig or WithFault. A trial returns null when the game coped and a
 * description when it didn't; an exception counts as a failure too. Each trial builds its own game
 * from the MidRun save, does the damage while the game isn't running, launches, and then lets
 * RandomPlay loose on it. The seed makes the play and the random bytes repeatable.
 */
using System.Text.RegularExpressions;

namespace Tallowfen.Tools;

/// <summary>
/// Starts the game on each kind of damage: to a save record, to the database, to the data folder, to a configuration
/// and to each service. Every time it must go on, or say plainly what is wrong, and keep what it could not read.
/// </summary>
internal static partial class DamageTrial
{
    /// <summary>
    /// At 60 frames a second this is 50 seconds of play.
    /// </summary>
    private const int FramesOfPlay = 3000;

    /// <summary>
    /// The keys under which the game stores its records. With six kinds of damage to each of the
    /// thirteen, they make 78 cases.
    /// </summary>
    private static readonly string[] Records =
    [
        "game_save_data",
        "units_save_data",
        "blessings_save_data",
        "stages_save_data",
        "ongoing_stage_save_data",
        "upgrades_save_data",
        "energy_data",
        "shop_save_data",
        "raids_save_data",
        "quests_save_data",
        "rating_save_data",
        "economy",
        "meta_data",
    ];

    /// <summary>
    /// Each entry turns a record's healthy text into a damaged one. From {"stageId":10,"on":true},
    /// "nulls inside" makes {"stageId":null,"on":null}, "wrong types" makes both values "seven" (a
    /// string would become 7), and "unknown ids" makes the stageId 987654. The id is joined on in
    /// code because in a replacement pattern its digits would be read as part of the group number
    /// after the dollar sign.
    /// </summary>
    private static readonly (string Name, Func<string, string> Damage)[] Damages =
    [
        ("truncated", text => text[..(text.Length / 2)]),
        ("empty", _ => ""),
        ("null", _ => "null"),
        ("nulls inside", text => Values().Replace(text, "null")),
        ("wrong types", text => Values().Replace(text, match => match.Value.StartsWith('"') ? "7" : "\"seven\"")),
        ("unknown ids", text => Ids().Replace(text, match => $"{match.Groups[1].Value}987654")),
    ];

    /// <summary>
    /// Each of these is replaced by broken JSON in a case of its own. BrokenConfig also looks for
    /// the name on the screen, so it has to be spelt as the game shows it.
    /// </summary>
    private static readonly string[] Configs =
    [
        "GameConfig",
        "Units",
        "Wall",
        "Enemies",
        "Stages",
        "BattleRewards",
        "UpgradeCards",
        "Abilities",
        "Effects",
        "Upgrades",
        "Energy",
        "Shop",
        "Raids",
        "Quests",
        "Elements",
        "Blessings",
        "BlessingsRunes",
        "BlessingsParameters",
        "RuneCrafting",
        "Ads",
    ];

    public static List<string> Run(int seed)
    {
        var failures = new List<string>();
        var cases = 0;
        // Catches whatever a trial throws, so one bad case is recorded under its name and the rest
        // still run. The carriage return makes the progress line overwrite itself.
        void Try(string name, Func<string?> trial)
        {
            cases++;
            try
            {
                if (trial() is { } failure)
                    failures.Add($"{name}: {failure}");
            }
            catch (Exception error)
            {
                failures.Add($"{name}: {error.GetType().Name}: {error.Message}");
            }
            Console.Write($"\rDamage: {cases} cases, {failures.Count} failures");
        }

        foreach (var record in Records)
        {
            foreach (var (name, damage) in Damages)
                Try($"{record} {name}", () => DamagedRecord(record, damage, seed));
        }
        Try("a damaged database", () => DamagedDatabase(seed));
        Try("a data folder that takes no writes", () => WithFault(faults => faults.Preferences.Fail(), seed));
        foreach (var config in Configs)
            Try($"a broken {config}", () => BrokenConfig(config, seed));
        // The faults are found by reflection, so a new property of type Fault is tried without a
        // change here, once failing outright and once never answering. Being offline is a plain
        // flag and gets its own case below.
        foreach (
            var fault in typeof(DeviceFaults).GetProperties().Where(property => property.PropertyType == typeof(Fault))
        )
        {
            // The property is read inside the callback, because the faults belong to the game that
            // WithFault creates for this case.
            Try($"{fault.Name} failing", () => WithFault(faults => ((Fault)fault.GetValue(faults)!).Fail(), seed));
            Try(
                $"{fault.Name} silent",
                () => WithFault(faults => ((Fault)fault.GetValue(faults)!).NeverAnswer(), seed)
            );
        }
        Try("no network", () => WithFault(faults => faults.IsOffline = true, seed));
        Console.WriteLine($"\rDamage: {cases} cases, {failures.Count} failures.");
        return failures;
    }

    /// <summary>
    /// A mid-game save with a run under way, cards used and a rating given, so that those records
    /// have content to damage. As a property it is put together anew for every case.
    /// </summary>
    private static Save MidRun =>
        Saves.MidGame
        + Saves.StoredRun(
            new()
            {
                stageId = 10,
                seed = 7,
                wallData = new() { currentHealth = 600 },
                accumulatedLoot = [new("hc", 50)],
            }
        )
        + Saves.Record(UpgradesSaveDataHandler.SaveDataKey, new UpgradesSaveData { usedCards = [100, 101, 200] })
        + Saves.Record(RatingSaveDataHandler.DataKey, new RatingSaveData { playerRating = 4, ratingDismissed = true });

    /// <summary>
    /// Needs two sessions on one device: the first, undamaged, gets the records written, and the
    /// second starts on the damaged text. The text is swapped between Quit and Launch, when no
    /// running game can save over it.
    /// </summary>
    private static string? DamagedRecord(string record, Func<string, string> damage, int seed)
    {
        using var game = new HeadlessGame(new() { Seed = seed });
        MidRun(game.Device);

        // A while of play first, so that every record has been written.
        game.Launch();
        game.WaitForStartUp();
        new RandomPlay(game, seed).Play(FramesOfPlay);
        game.Quit();
        // A record that was never written would make the case prove nothing, so a key in Records
        // that the game doesn't use is reported as a failure.
        if (game.Device.Stored(record) is not { } original)
            return $"the game never wrote {record}";
        var damaged = damage(original);
        game.Device.Store(record, damaged);
        // Comes after the first session, which has to do without this allowance because nothing is
        // damaged yet.
        game.AllowErrors();
        game.Launch();
        if (!game.TryWaitUntil(() => GameManager.Instance.IsInitialized, 60))
            return $"the game did not start. {game.DescribeScreen()}";
        new RandomPlay(game, seed).Play(FramesOfPlay);

        // Either the game could read it, and may since have saved over it, or it kept the text somewhere.
        var all = StoredPreferences.Read(game.Device.DataFolder);
        // Must match the wording of the game's log: without such a line the text counts as read,
        // and nothing further is asked of it.
        var couldRead = !game.LogLines.Exists(line => line.Contains($"unreadable text of {record}"));
        // The text may be kept under any key, but it has to be there unaltered.
        return couldRead || all.ContainsValue(damaged) ? null : "the damaged text is gone";
    }

    /// <summary>
    /// The save is applied before the file is read, since that is what puts a database on the disk
    /// to damage.
    /// </summary>
    private static string? DamagedDatabase(int seed)
    {
        using var game = new HeadlessGame(new() { Seed = seed });
        MidRun(game.Device);
        var path = Path.Combine(game.Device.DataFolder, "preferences.db");
        var bytes = File.ReadAllBytes(path);
        var rng = new Rng(seed);
        // Bytes 0 to 99, the header in SQLite's file format, stay whole, so the file still looks
        // like a database while up to 2000 bytes behind it are random. A file of 1500 bytes gets
        // 1400 of them.
        for (var at = 100; at < Math.Min(bytes.Length, 2100); at++)
            bytes[at] = (byte)rng.Next(256);
        File.WriteAllBytes(path, bytes);
        game.AllowErrors();
        game.Launch();
        if (!game.TryWaitUntil(() => GameManager.Instance.IsInitialized, 60))
            return $"the game did not start. {game.DescribeScreen()}";
        new RandomPlay(game, seed).Play(FramesOfPlay);
        // The array was changed in place, so this looks for an exact copy of the damaged file. It
        // must lie under another name directly in the data folder; subfolders aren't searched.
        var kept = Directory
            .GetFiles(game.Device.DataFolder)
            .Where(file => file != path && Path.GetFileName(file) != "velmora.lock")
            .Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes));
        return kept ? null : "the damaged database was not kept";
    }

    /// <summary>
    /// Two outcomes pass: the game starts in spite of the broken text and can be played, or it
    /// stops, names the configuration on the screen and leaves the save as it was.
    /// </summary>
    private static string? BrokenConfig(string config, int seed)
    {
        using var game = new HeadlessGame(new() { Seed = seed });
        MidRun(game.Device);
        var before = StoredPreferences.Read(game.Device.DataFolder);
        game.Device.SetRemoteConfig(config, "{ \"this is\": [ not json");
        game.AllowErrors();
        game.Launch();
        if (game.TryWaitUntil(() => GameManager.Instance.IsInitialized, 60))
        {
            new RandomPlay(game, seed).Play(FramesOfPlay);
            return null;
        }
        if (!game.Texts.Exists(text => text.Contains(config)))
            return $"the game stopped without naming {config}. {game.DescribeScreen()}";
        var after = StoredPreferences.Read(game.Device.DataFolder);
        // Goes by the keys that were there before the launch: a missing one reads as null and
        // counts as changed, while a new one is ignored. The meta_data record is allowed to change
        // even when the start fails.
        var changed = before.Where(entry =>
            after.GetValueOrDefault(entry.Key) != entry.Value && entry.Key != "meta_data"
        );
        return changed.Any() ? $"the save changed: {string.Join(", ", changed.Select(entry => entry.Key))}" : null;
    }

    /// <summary>
    /// The fault is set before Launch, so it is already in force during start-up. Trouble in the
    /// later play arrives as an exception, which Try records.
    /// </summary>
    private static string? WithFault(Action<DeviceFaults> fault, int seed)
    {
        using var game = new HeadlessGame(new() { Seed = seed });
        MidRun(game.Device);
        fault(game.Device.Faults);
        game.AllowErrors();
        game.Launch();
        if (!game.TryWaitUntil(() => GameManager.Instance.IsInitialized, 60))
            return $"the game did not start. {game.DescribeScreen()}";
        new RandomPlay(game, seed).Play(FramesOfPlay);
        return null;
    }

    // A number, true, false or a string that is a field's value rather than its name.
    [GeneratedRegex("""(?<=:\s*)("(?:[^"\\]|\\.)*"|-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?|true|false)""")]
    private static partial Regex Values();

    /// <summary>
    /// Matches a field whose name ends in id or Id, together with its value. The group holds the
    /// name, the colon and any opening quote, so replacing the rest leaves a quoted id quoted.
    /// </summary>
    [GeneratedRegex("""("(?:\w*[iI]d|id)"\s*:\s*"?)[^",}\]]+""")]
    private static partial Regex Ids();
}
