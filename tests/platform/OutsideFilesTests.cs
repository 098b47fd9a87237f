/*
 * Puts oversized, blocking or broken things where the game looks for its data, then checks that a
 * start stays bounded in time, memory and writing. Most tests fill the folder or the store first,
 * note a counter, launch a headless game and wait for its start-up, then read the counter, the log
 * and the files. SpecialFiles makes the odd files and limits how long a start may take. The last
 * tests use SqlitePreferences and EventFile directly. The allocation and write counters cover the
 * whole process and only grow, so work running alongside a test would count against its bound.
 */
using System.Text.Json.Nodes;

namespace Tallowfen.Tests.Platform;

/// <summary>Every file that the game reads from its data folder passes one door, and none costs more than its size.</summary>
public sealed class OutsideFilesTests
{
    /// <summary>
    /// Pairs each of four files with each of four kinds, which gives sixteen cases.
    /// </summary>
    public static TheoryData<string, string> PlayerFiles()
    {
        var rows = new TheoryData<string, string>();
        foreach (
            var file in (string[])
                ["settings.json", "notifications.json", "analytics/events.jsonl", "analytics/services.jsonl"]
        )
        {
            foreach (var kind in (string[])["pipe", "/dev/zero", "/dev/urandom", "1.5 GB"])
                rows.Add(file, kind);
        }
        return rows;
    }

    // A pipe would hold up the start for good, and a device or a huge file would take the memory. The analytics files
    // are only ever written to, and one too large keeps its newer end.
    [Theory]
    [MemberData(nameof(PlayerFiles))]
    public void A_player_file_that_is_no_file_to_read_neither_holds_up_the_start_nor_takes_the_memory(
        string file,
        string kind
    )
    {
        using var game = new HeadlessGame();
        var path = Path.Combine(game.Device.DataFolder, file);
        SpecialFiles.Make(path, kind);
        // This counts bytes ever allocated, so memory that was collected in the meantime still
        // shows in the difference.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

        // The path is handed over as the pipe to release: if the start hangs on it, WithinTime
        // opens it for writing, so that the stuck worker can end before the next test.
        SpecialFiles.WithinTime(
            TimeSpan.FromSeconds(30),
            path,
            () =>
            {
                game.Launch();
                game.WaitForStartUp();
                game.Wait(2);
            }
        );

        // The 1.5 GB file is 1,610,612,736 bytes long, about four times this bound, so reading it
        // whole fails here.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
        // Only the huge analytics file is dealt with silently, by cutting it to 1 MiB at most. In
        // all other cases the log has to name the path.
        if (file.EndsWith(".jsonl") && kind == "1.5 GB")
            Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
        else
            Assert.Contains(game.LogLines, line => line.Contains("Could not") && line.Contains(path));
        Assert.True(GameManager.Instance.IsInitialized);
    }

    /// <summary>
    /// Place handles the first three itself and passes the rest to SpecialFiles.Make. The seeded
    /// tests draw by index, so adding or moving an entry changes the mix that each seed gives.
    /// </summary>
    private static readonly string[] Kinds =
    [
        "missing",
        "readable",
        "damaged",
        "pipe",
        "/dev/zero",
        "/dev/urandom",
        "/dev/null",
        "1.5 GB",
        "folder",
        "link to nothing",
        "loop of links",
        "socket",
    ];

    /// <summary>
    /// The keys are the files that the mixed test fills, and the values are what each holds when
    /// "readable". Two remote names differ only in case, so the file system must tell them apart.
    /// Their text is broken on purpose, so that reading them would show.
    /// </summary>
    private static readonly Dictionary<string, string> Readable = new()
    {
        ["settings.json"] = "{}",
        ["notifications.json"] = "[]",
        ["analytics/events.jsonl"] = "{\"name\":\"old\"}\n",
        ["analytics/services.jsonl"] = "",
        ["remote-config/Energy.json"] = Tallowfen.Tests.Content.RemoteConfigs.Shipped("Energy"),
        ["remote-config/energy.json"] = "{",
        ["remote-config/Energy.json.bak"] = "{",
    };

    // Whatever stands under each name, start after start: every start is over within a bound and in bounded memory,
    // every file that is refused is named, and an analytics file keeps to its size. The remote files that no
    // configuration is named after would stop the start if they were read.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Any_mix_of_things_under_the_names_of_the_players_files_leaves_each_start_bounded(int seed)
    {
        // A fixed seed, drawn from in the order of the keys, gives the same mix on each run, so a
        // failing case can be repeated.
        var random = new Random(seed);
        using var game = new HeadlessGame();
        // The folder is kept between the rounds, so a later start also meets what the earlier ones
        // wrote wherever Place doesn't replace it.
        for (var start = 0; start < 3; start++)
        {
            // Energy.json is drawn as readable or missing only, the two states that the IsRemote
            // check below tells apart.
            var placed = Readable.Keys.ToDictionary(
                file => file,
                file =>
                    file == "remote-config/Energy.json"
                        ? random.Next(2) == 0
                            ? "readable"
                            : "missing"
                        : Kinds[random.Next(Kinds.Length)]
            );
            foreach (var (file, kind) in placed)
                Place(Path.Combine(game.Device.DataFolder, file), kind, Readable[file]);
            // Opening a pipe to read waits until someone opens it to write, so each one placed is
            // listed for WithinTime to release.
            var pipes = placed
                .Where(each => each.Value == "pipe")
                .Select(each => Path.Combine(game.Device.DataFolder, each.Key));
            // The log runs on across restarts, so only lines past this count belong to the current
            // start.
            var logged = game.LogLines.Count;
            var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

            SpecialFiles.WithinTime(
                TimeSpan.FromSeconds(30),
                [.. pipes],
                () =>
                {
                    if (start == 0)
                        game.Launch();
                    else
                        game.Restart();
                    game.WaitForStartUp();
                    game.Wait(2);
                }
            );

            Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
            Assert.True(GameManager.Instance.IsInitialized);
            Assert.Equal(placed["remote-config/Energy.json"] == "readable", ConfigsManager.IsRemote("Energy"));
            var lines = game.LogLines.Skip(logged).ToList();
            foreach (var (file, kind) in placed)
            {
                var path = Path.Combine(game.Device.DataFolder, file);
                var isEvents = file.EndsWith(".jsonl");
                if (file == "remote-config/Energy.json")
                    continue;
                // Anything present under the two stray remote names must be reported, whatever its
                // kind. For the other files, "or" inside a pattern binds tighter than "&&", so
                // isEvents governs all three kinds after it: a damaged file, /dev/null and a huge
                // file trouble only the files that are read, not those that are appended to.
                if (file.StartsWith("remote-config/"))
                    Assert.Equal(
                        kind != "missing",
                        lines.Any(line => line.Contains("left unread") && line.Contains(Path.GetFileName(file)))
                    );
                else if (kind is "missing" or "readable" || isEvents && kind is "damaged" or "/dev/null" or "1.5 GB")
                    Assert.DoesNotContain(lines, line => line.Contains("Could not") && line.Contains(path));
                else
                    Assert.Contains(lines, line => line.Contains("Could not") && line.Contains(path));
                // The lower bound of 1 makes sure that trimming didn't leave the file empty.
                if (isEvents && kind is "readable" or "damaged" or "1.5 GB")
                    Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
            }
        }
    }

    /// <summary>
    /// Puts one kind of thing at the path in place of whatever an earlier start left there. Every
    /// branch goes through SpecialFiles.Make, which clears the old thing and creates the parent
    /// folder.
    /// </summary>
    private static void Place(string path, string kind, string readable)
    {
        switch (kind)
        {
            case "missing":
                // Making a folder and deleting it leaves nothing at the path, whether a file, a
                // link or a full folder stood there, and leaves the parent in place.
                SpecialFiles.Make(path, "folder");
                Directory.Delete(path);
                break;
            case "readable":
                // "0 GB" comes to a length of 0 and makes a plain new file. Without it, the text
                // would be written through an old link to its target, or would wait on an old
                // pipe.
                SpecialFiles.Make(path, "0 GB");
                File.WriteAllText(path, readable);
                break;
            case "damaged":
                SpecialFiles.Make(path, "0 GB");
                File.WriteAllText(path, "{[");
                break;
            default:
                SpecialFiles.Make(path, kind);
                break;
        }
    }

    /// <summary>
    /// Of 300 junk files the log names ten and counts the other 290. The second row expects
    /// capitals sorted before small letters, so Shop.JSON and Stages come first, and the comma
    /// after Stages shows that more names follow.
    /// </summary>
    public static TheoryData<string[], string> OtherFiles =>
        new()
        {
            { [.. Enumerable.Range(0, 300).Select(i => $"junk{i}.json")], "and 290 more" },
            { ["stages.json", "Stages.json.bak", "Stages", "Stages.txt", "Shop.JSON"], "Shop.JSON, Stages, " },
        };

    // Only a file named after a configuration stands for it: a broken text under any other name would stop the start
    // if it were read, and each of the 300 junk files holds 4 MB.
    [Theory]
    [MemberData(nameof(OtherFiles))]
    public void Remote_config_reads_only_the_files_named_after_a_configuration_and_names_the_others_once(
        string[] others,
        string named
    )
    {
        using var game = new HeadlessGame();
        var folder = Path.Combine(game.Device.DataFolder, "remote-config");
        game.Device.SetRemoteConfig("Energy", Tallowfen.Tests.Content.RemoteConfigs.Shipped("Energy"));
        foreach (var other in others)
        {
            // The file is exactly as long as the bound allows and not past it, so its name has to
            // keep it out and not its size. SetLength fills the rest with zero bytes after the
            // bracket, which is no valid JSON.
            using var file = File.Create(Path.Combine(folder, other));
            file.Write("["u8);
            file.SetLength(FileText.MostBytes);
        }
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

        game.Launch();
        game.WaitForStartUp();

        // Reading all 300 files of 4 MB would take about 1.2 GB, three times this bound.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
        Assert.True(GameManager.Instance.IsInitialized);
        Assert.True(ConfigsManager.IsRemote("Energy"));
        // Single fails on a second such line, so the strays must share one message instead of
        // having one each.
        var told = Assert.Single(game.LogLines, line => line.Contains("left unread"));
        Assert.Contains(named, told);
    }

    // The start takes in what fell due while the game was closed in one pass and writes the schedule once, rather than
    // once for each, which grows with the square of its length.
    [Theory]
    [InlineData(1, 2000)]
    [InlineData(2, 1000)]
    [InlineData(3, 500)]
    public void Overdue_notifications_are_taken_in_one_pass_and_one_write(int seed, int count)
    {
        using var game = new HeadlessGame();
        var random = new Random(seed);
        // Taken before the launch, and matched by the end time below, so that the moment at which
        // the game looked at the schedule lies between the two.
        var start = Clock.UtcNow;
        var schedule = Enumerable
            .Range(0, count)
            .Select(i =>
            {
                var interval = random.Next(1, 1_000_000);
                // A third of the entries fall due at least a day ahead, a third are overdue by up
                // to about three years, and the rest have been due since 2000, where stepping
                // forward one interval at a time would take longest.
                var due = random.Next(3) switch
                {
                    0 => start.AddDays(random.Next(1, 365)),
                    1 => start.AddSeconds(-random.Next(1, 100_000_000)),
                    _ => new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc),
                };
                return (Id: $"n{i}", Interval: interval, Repeats: random.Next(2) == 0, Due: due);
            })
            .ToList();
        var path = Path.Combine(game.Device.DataFolder, "notifications.json");
        File.WriteAllText(
            path,
            new JsonArray([
                .. schedule.Select(entry => new JsonObject
                {
                    ["notification"] = new JsonObject
                    {
                        ["id"] = entry.Id,
                        ["title"] = "Title",
                        ["body"] = "Body",
                        ["largeIcon"] = "icon.png",
                        ["intervalSeconds"] = entry.Interval,
                        ["repeats"] = entry.Repeats,
                    },
                    ["due"] = entry.Due,
                }),
            ]).ToJsonString()
        );
        var size = new FileInfo(path).Length;
        var writtenBefore = BytesWritten();

        game.Launch();
        game.WaitForStartUp();

        // One write costs about the size of the file. With 2000 entries some 1300 are overdue, so
        // a write for each would come to hundreds of times the size, while this allows three and 1
        // MiB for other output.
        Assert.InRange(BytesWritten() - writtenBefore, 0, 3 * size + (1 << 20));
        var end = Clock.UtcNow;
        // Entries whose id doesn't begin with n are left out, as the test didn't put them there.
        // ToDictionary throws if an id was kept twice.
        var kept = JsonNode
            .Parse(File.ReadAllText(path))!
            .AsArray()
            .Select(entry =>
                (
                    Id: (string)entry!["notification"]!["id"]!,
                    Interval: (int)entry["notification"]!["intervalSeconds"]!,
                    Due: (DateTime)entry["due"]!
                )
            )
            .Where(entry => entry.Id.StartsWith('n'))
            .ToDictionary(entry => entry.Id);
        foreach (var entry in schedule)
        {
            // What lies ahead keeps its exact time. An overdue repeat is counted afresh from the
            // start, so one with an interval of 10 s that is 95 s late falls due 10 s after the
            // start, not 5. An overdue entry that doesn't repeat is dropped.
            if (entry.Due > end)
                Assert.Equal(entry.Due, kept[entry.Id].Due);
            else if (entry.Repeats)
                Assert.InRange(kept[entry.Id].Due, start.AddSeconds(entry.Interval), end.AddSeconds(entry.Interval));
            else
                Assert.DoesNotContain(entry.Id, kept.Keys);
        }
    }

    // A record's text past the bound is no record that the game made, and is set aside as an unreadable one is,
    // without being read.
    [Theory]
    [InlineData("game_save_data", 1, true)]
    [InlineData("units_save_data", 1, true)]
    [InlineData("economy", 20_000_000, true)]
    [InlineData("game_save_data", 0, false)]
    public void A_record_past_its_bound_is_set_aside_like_an_unreadable_one(string key, int past, bool setAside)
    {
        using var game = new HeadlessGame();
        // The braces make up the 2 that is taken off, so the length is the bound plus past: at 0
        // the text just fits, and at 1 it is one character over. It is a valid empty object either
        // way, so only its length can get it set aside.
        var text = "{" + new string(' ', SaveDataManager.MostRecordLength - 2 + past) + "}";
        game.Device.Store(key, text);
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

        game.Launch();
        game.WaitForStartUp();

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
        // The whole text must be found under the new key, so setting a record aside loses nothing.
        Assert.Equal(setAside ? text : null, game.Device.Stored(key + ".unreadable.1"));
        Assert.Equal(setAside, game.LogLines.Any(line => line.Contains($"The record {key} holds")));
    }

    // Once the game has kept a record and shared it, a text past the bound put in its place is moved aside before the
    // start takes in the cloud copy or replaces it, so that it costs neither the memory of sending it nor room there.
    [Theory]
    [InlineData("game_save_data")]
    [InlineData("economy")]
    [InlineData("units_save_data")]
    public void A_record_past_its_bound_never_reaches_the_cloud_copy(string key)
    {
        // A full first run and a quit leave a kept record, which the long text then replaces.
        using var game = HeadlessGame.Start();
        game.Quit();
        var text = "{\"x\":\"" + new string('a', 20_000_000) + "\"}";
        game.Device.Store(key, text);
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

        game.Launch();
        game.WaitForStartUp();
        game.Wait(40);

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
        Assert.Equal(text, game.Device.Stored(key + ".unreadable.1"));
        // The text has 20 million letters, about twenty times what a copy may hold, so it would
        // show here if it were copied as it is.
        Assert.All(
            Directory.GetFiles(game.Device.CloudFolder),
            copy => Assert.InRange(new FileInfo(copy).Length, 0, 1 << 20)
        );
    }

    // A text longer than the preferences hold costs its size only while it is asked for, not at every opening.
    [Theory]
    [InlineData(1)]
    [InlineData(40_000_000)]
    public void A_text_past_the_bound_is_read_from_the_saved_game_only_when_asked_for(int past)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-");
        try
        {
            var path = Path.Combine(folder.FullName, "preferences.db");
            var text = new string('a', IPreferences.MostHeldLength + past);
            // Closed before the counter is read, so the second opening has to work from the file
            // and the cost of writing isn't counted.
            using (var preferences = new SqlitePreferences(path))
                preferences.Commit(new Dictionary<string, string?> { ["long"] = text, ["short"] = "kept" });
            var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

            using (var preferences = new SqlitePreferences(path))
            {
                // Checked before the first Get, so only the opening is measured. In the larger
                // case the text takes over 80 MB at two bytes a character.
                Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 1 << 20);
                Assert.Equal(("kept", text), (preferences.Get("short"), preferences.Get("long")));
                // A long text is fetched from the file when asked for, so it would come back here
                // if the deletion only reached what is held in memory.
                preferences.Delete("long");
                Assert.Null(preferences.Get("long"));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The first file is one run of zero bytes with no line break. The second is built from
    /// 8,388,608 / 40 = 209,715 lines of 43 bytes with their line breaks, about 9 MB.
    /// </summary>
    public static TheoryData<string, int> LargeEventFiles => new() { { "1.5 GB", 0 }, { "lines", 8 << 20 } };

    // Making room in a full file reads its newer half from the end, never the whole of it, and keeps whole lines.
    [Theory]
    [MemberData(nameof(LargeEventFiles))]
    public void Appending_to_a_full_analytics_file_reads_only_its_newer_end(string kind, int lines)
    {
        using var sdk = new SdkHost();
        sdk.Start();
        var path = Path.Combine(sdk.Device.DataFolder, "analytics", "events.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (lines > 0)
            File.WriteAllLines(path, Enumerable.Range(0, lines / 40).Select(i => $"{{\"name\":\"old{i, 28}\"}}"));
        else
            SpecialFiles.Make(path, kind);
        var file = new EventFile(path);
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

        // The first append finds the file full and has to make room; the next two add to what it
        // left.
        for (var i = 0; i < 3; i++)
            file.Append(new($"event{i}"), "user");

        // 4 MiB is less than half of the smaller file, so reading either one whole goes past it.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 4 << 20);
        var kept = File.ReadAllLines(path);
        Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
        // Parse throws on a line cut in two and on a run of zero bytes, so room has to be made at
        // a line break or by dropping everything.
        Assert.All(kept, line => Assert.NotNull(JsonNode.Parse(line)));
        Assert.Equal(["event0", "event1", "event2"], kept[^3..].Select(line => (string)JsonNode.Parse(line)!["name"]!));
    }

    /// <summary>
    /// Linux counts under wchar the bytes that the process has passed to write calls, whether or
    /// not they reached the disk. The slice leaves a space before the number, which long.Parse
    /// accepts.
    /// </summary>
    private static long BytesWritten() =>
        long.Parse(File.ReadLines("/proc/self/io").First(line => line.StartsWith("wchar:"))["wchar:".Length..]);
}
