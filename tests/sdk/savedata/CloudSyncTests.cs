/*
 * Follows save records between a device's own store and the cloud copy it shares with other
 * devices. A test typically starts the host, changes records through EconomyManager or
 * SaveDataManager, and lets frames and simulated seconds pass so that uploads happen. Another
 * computer is either a second TestDevice on the same cloud folder or an edit of the cloud copy
 * through OtherComputer. The cloud copy is a JSON object of record texts by key, whose meta_data
 * record dates the others, and many tests compare it with what the device stored.
 */
using System.Diagnostics;

namespace Tallowfen.Tests.Sdk;

public sealed class CloudSyncTests : IDisposable
{
    private readonly SdkHost sdk = new();

    private string CloudFile => Path.Combine(sdk.Device.CloudFolder, "velmora_save_data.json");
    private Dictionary<string, string> Cloud =>
        Json.Deserialize<Dictionary<string, string>>(File.ReadAllText(CloudFile))!;

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void A_second_data_folder_that_shares_the_cloud_folder_receives_the_progress()
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 250));
        sdk.Quit();
        using var otherDevice = new TestDevice(sdk.Device.CloudFolder);

        sdk.Start(otherDevice);

        Assert.Equal(250, EconomyManager.Instance.GetBalance("hc"));
        // The second device had nothing of its own to add, so taking the progress in uploads
        // nothing.
        Assert.Equal(0, sdk.TimesLogged("committed"));
        sdk.Quit();
    }

    [Fact]
    public void The_cloud_copy_restores_damaged_preferences()
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 250));
        sdk.Quit();
        // Written after the quit, so the running game can't store over it; the next start moves
        // this text aside and takes the records from the cloud.
        File.WriteAllText(Path.Combine(sdk.Device.DataFolder, "preferences.db"), "Something else entirely.");

        sdk.Start();

        Assert.Equal(250, EconomyManager.Instance.GetBalance("hc"));
        Assert.Equal(
            "Something else entirely.",
            File.ReadAllText(Path.Combine(sdk.Device.DataFolder, "preferences.damaged-1.db"))
        );
    }

    [Fact]
    public void A_merge_takes_the_later_version_of_each_record()
    {
        foreach (
            var (key, text) in Records("1", ("older", 1), ("same", 2), ("newer", 3), ("textless", 1), ("onlyHere", 1))
        )
            sdk.Device.Store(key, text);
        var cloud = Records(
            "2",
            ("older", 2),
            ("same", 2),
            ("newer", 2),
            ("textless", 2),
            ("onlyThere", 1),
            ("nowhere", 1)
        );
        // The metadata keeps its entries for these two. The cloud's textless is dated later but
        // has no text, so the local 1 stays, and nowhere, which neither side holds, drops out of
        // the merged metadata.
        cloud.Remove("textless");
        cloud.Remove("nowhere");
        WriteCloud(Json.Serialize(cloud));

        sdk.Start();

        string[] keys = ["older", "same", "newer", "textless", "onlyHere", "onlyThere"];
        // Between two saves dated alike, every computer takes the same one.
        Assert.Equal([2, 2, 1, 1, 1, 2], keys.Select(SaveDataManager.Instance.GetData<int>));
        Assert.Equal([.. keys, "meta_data"], Cloud.Keys);
        Assert.All(Cloud, record => Assert.Equal(record.Value, sdk.Device.Stored(record.Key)));
        var metadata = Json.Deserialize<MetaData>(Cloud["meta_data"])!;
        Assert.Equal(keys, metadata.files.Keys);
        Assert.NotEqual(default, metadata.lastSyncTime);
        // The upload leaves the copy it replaced beside the new one, as
        // velmora_save_data.previous.json.
        Assert.Equal(Json.Serialize(cloud), File.ReadAllText(Path.ChangeExtension(CloudFile, "previous.json")));

        sdk.Start();
        Assert.Equal(1, sdk.TimesLogged("Cloud save data and Local are equal!"));
    }

    [Fact]
    public void Saves_upload_every_thirty_seconds_and_a_purchase_at_once_with_what_it_granted()
    {
        sdk.Start();
        string SaveAfter(float seconds, int value)
        {
            sdk.Wait(seconds);
            SaveDataManager.Instance.SaveData("count", value);
            sdk.Step();
            return Cloud["count"];
        }

        // The first save uploads at once. The second comes 29 seconds later and stays local, the
        // third at 31 seconds uploads, and the fourth follows a second after that and stays local.
        Assert.Equal(["1", "1", "3", "3"], [SaveAfter(0, 1), SaveAfter(29, 2), SaveAfter(2, 3), SaveAfter(1, 4)]);
        var throttledAt = Time.Realtime - 1;
        Buy(() => SaveDataManager.Instance.SaveData("count", 5));
        Assert.Equal("5", Cloud["count"]);
        var purchasedAt = Time.Realtime;

        // The purchase's upload is one as any other, and the saves after it wait their 30 seconds from it.
        sdk.Wait((float)(throttledAt + 30.5 - Time.Realtime));
        // It is now 30.5 seconds after the upload of 3, so this save would go up if the purchase
        // hadn't restarted the wait.
        Assert.Equal("5", SaveAfter(0, 6));
        sdk.Wait((float)(purchasedAt + 30.5 - Time.Realtime));
        Assert.Equal("7", SaveAfter(0, 7));
    }

    [Fact]
    public void A_purchase_survives_a_quick_quit_and_a_save_on_another_computer()
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 100));
        sdk.Wait(5);
        Buy(() => EconomyManager.Instance.Give(new("hc", 1000)));
        sdk.Wait(5);
        sdk.Quit();

        using var otherComputer = new TestDevice(sdk.Device.CloudFolder);
        sdk.Start(otherComputer);
        Assert.Equal(1100, EconomyManager.Instance.GetBalance("hc"));
        EconomyManager.Instance.Give(new("hc", 1));
        sdk.Wait(5);
        sdk.Quit();

        sdk.Start();
        Assert.Equal(1101, EconomyManager.Instance.GetBalance("hc"));
    }

    [Theory]
    [InlineData("open fails")]
    [InlineData("read fails")]
    [InlineData("read is late")]
    [InlineData("sign-in is late")]
    [InlineData("disk is full")]
    [InlineData("disk is full and the copy is damaged")]
    public void A_cloud_copy_is_replaced_only_once_it_was_taken_in_and_uploads_resume_when_the_trouble_ends(
        string trouble
    )
    {
        // The second pass runs on the device the first one left, so it starts with a local count.
        foreach (var hasLocalRecords in (bool[])[false, true])
        {
            var faults = sdk.Device.Faults;
            var isDamaged = trouble.EndsWith("damaged");
            sdk.Quit();
            // A damaged copy of its own each time, as one already kept aside may be replaced at once.
            var cloudText = isDamaged ? $"{{\"count\":{hasLocalRecords}" : Json.Serialize(Records("9", ("other", 1)));
            // Damaged, the text is {"count":False in the first pass and {"count":True in the
            // second, both without a closing brace.
            WriteCloud(cloudText);
            // The fault is chosen here and set before the start, so the first sync already meets
            // it. Both disk rows fall to the last arm.
            Action spoil = trouble switch
            {
                "open fails" => faults.CloudOpen.Fail,
                "read fails" => faults.CloudRead.Fail,
                "read is late" => () => faults.CloudRead.AnswerLate(8),
                "sign-in is late" => () => faults.SignIn.AnswerLate(8),
                _ => faults.Preferences.Fail,
            };
            spoil();
            sdk.AllowErrors("initialization failed", "data is null", "Failed to store");
            Assert.Equal(hasLocalRecords, sdk.Device.Stored("count") is not null);

            sdk.Start();
            SaveDataManager.Instance.SaveData("count", 1);
            sdk.Wait(1);
            // The save a second ago must not have uploaded, as that would lose records the game
            // hasn't taken in.
            Assert.Equal(cloudText, File.ReadAllText(CloudFile));

            faults.CloudOpen.Mend();
            faults.CloudRead.Mend();
            faults.Preferences.Mend();
            // 40 seconds outlast the 30 between uploads and give the late sign-in, which nothing
            // mends, time to answer.
            sdk.Wait(40);
            SaveDataManager.Instance.SaveData("count", 2);
            sdk.Step();

            Assert.Equal("2", Cloud["count"]);
            if (isDamaged)
                Assert.Equal(cloudText, sdk.Device.Stored($"velmora_save_data.unreadable.{(hasLocalRecords ? 2 : 1)}"));
            else
                Assert.Equal(("9", "9"), (Cloud["other"], sdk.Device.Stored("other")));
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a list")]
    [InlineData("no metadata")]
    [InlineData("unreadable metadata")]
    public void A_damaged_cloud_copy_is_kept_aside_and_the_next_upload_replaces_it(string damage)
    {
        var whole = Json.Serialize(Records("9", ("other", 1)));
        // Two of these are no readable JSON object; the others are one, but lack metadata or hold
        // a list where it belongs.
        var cloudText = damage switch
        {
            "cut short" => whole[..(whole.Length / 2)],
            "a list" => "[\"9\"]",
            "no metadata" => "{\"other\":\"9\"}",
            _ => "{\"other\":\"9\",\"meta_data\":\"[]\"}",
        };
        sdk.AllowErrors("data is null");
        // Both passes write the same text, so the second start finds it kept already and adds no
        // number 2.
        foreach (var hasLocalRecords in (bool[])[false, true])
        {
            WriteCloud(cloudText);
            sdk.Start();
            Assert.Equal(cloudText, sdk.Device.Stored("velmora_save_data.unreadable.1"));
            Assert.Null(sdk.Device.Stored("velmora_save_data.unreadable.2"));
            Assert.Equal(hasLocalRecords ? 1 : 0, SaveDataManager.Instance.GetData<int>("count"));

            SaveDataManager.Instance.SaveData("count", 1);
            sdk.Step();

            Assert.Equal("1", Cloud["count"]);
            Assert.Equal(sdk.Device.Stored("meta_data"), Cloud["meta_data"]);
        }
    }

    [Fact]
    public void Two_computers_playing_at_once_keep_what_each_of_them_bought()
    {
        sdk.Start();
        var economy = EconomyManager.Instance;
        economy.Give(new("hc", 100));
        economy.Give(new("energy", 20));
        sdk.Wait(5);

        OtherComputer.Buys(sdk.Device.CloudFolder, 1000);
        SaveElsewhere("quests_save_data", _ => "7");
        // The purchase uploads at once, and has to take in the other computer's changes first: 100
        // + 1000 there + 1000 here gives 2100, and the energy stays 20.
        Buy(() => economy.Give(new("hc", 1000)));

        Assert.Equal((2100, 20), (economy.GetBalance("hc"), economy.GetBalance("energy")));
        Assert.Equal(7, SaveDataManager.Instance.GetData<int>("quests_save_data"));
        Assert.Equal(sdk.Device.Stored("economy"), Cloud["economy"]);
        economy.Give(new("hc", 1));
        sdk.Start();
        Assert.Equal(2101, economy.GetBalance("hc"));
    }

    [Fact]
    public void A_computer_whose_clock_runs_ahead_does_not_win_over_later_progress_elsewhere()
    {
        var realTime = sdk.Clock.UtcNow;
        sdk.Clock.UtcNow = realTime.AddHours(1);
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 100));
        sdk.Quit();

        using var otherComputer = new TestDevice(sdk.Device.CloudFolder);
        // Dates alone would mislead: the first save is stamped an hour ahead and this later one 5
        // minutes, yet the 50 has to count on top of the 100.
        sdk.Clock.UtcNow = realTime.AddMinutes(5);
        sdk.Start(otherComputer);
        EconomyManager.Instance.Give(new("hc", 50));
        sdk.Quit();

        sdk.Clock.UtcNow = realTime.AddMinutes(10).AddHours(1);
        sdk.Start();
        Assert.Equal(150, EconomyManager.Instance.GetBalance("hc"));
    }

    [Theory]
    [InlineData("economy", "{\"playerCurrencies\":[", true)]
    [InlineData("economy", "[]", true)]
    [InlineData("economy", "{\"playerCurrencies\":[", false)]
    [InlineData("economy", "[]", false)]
    [InlineData("note", "{\"text\":", true)]
    public void A_cloud_record_that_cannot_be_read_is_kept_aside_and_the_local_one_stays(
        string key,
        string damaged,
        bool atStart
    )
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 100));
        SaveDataManager.Instance.SaveData("note", new Note { text = "kept" });
        sdk.Step();
        var local = sdk.Device.Stored(key);
        // Lets the 30 seconds since the last upload run out, so that, with the game still running,
        // the save below uploads at once and meets the damaged record.
        sdk.Wait(31);
        if (atStart)
            sdk.Quit();
        SaveElsewhere(key, _ => damaged);

        if (atStart)
            sdk.Start();
        else
            SaveDataManager.Instance.SaveData("count", 1);
        sdk.Step();

        Assert.Equal((local, local), (sdk.Device.Stored(key), Cloud[key]));
        Assert.Equal(damaged, sdk.Device.Stored($"{key}.unreadable.1"));
        Assert.Equal(100, EconomyManager.Instance.GetBalance("hc"));
    }

    [Fact]
    public void A_start_clears_the_drafts_that_killed_copies_on_this_computer_left_in_the_cloud_folder()
    {
        // A process that has ended gives an id that no running copy holds.
        using var finished = Process.Start("true")!;
        finished.WaitForExit();
        var draft = $"{CloudFile}.{Environment.MachineName}-";
        // Drafts are named by machine and process. The test's own process counts as stale too,
        // since this start can't have a draft yet.
        string[] stale = [$"{draft}{finished.Id}.tmp", $"{draft}{Environment.ProcessId}.tmp"];
        // These stay: one is no .tmp file, one names another machine, and process 1 is running.
        string[] kept =
        [
            $"{draft}{Environment.ProcessId}.json",
            $"{CloudFile}.elsewhere-{finished.Id}.tmp",
            $"{draft}1.tmp",
        ];
        Directory.CreateDirectory(sdk.Device.CloudFolder);
        foreach (var file in stale.Concat(kept))
            File.WriteAllText(file, "{");

        sdk.Start();

        // The start may write the cloud copy itself, so it is left out; GetFiles promises no
        // order, hence the sorting.
        Assert.Equal(kept.Order(), Directory.GetFiles(sdk.Device.CloudFolder).Where(file => file != CloudFile).Order());
    }

    /// <summary>
    /// Buys coins_small through the purchase sheet, with the grant made inside the result callback
    /// so that the purchase's upload carries it.
    /// </summary>
    private void Buy(Action grant)
    {
        EconomyManager.Instance.BuyRealMoneyProduct(
            "coins_small",
            result =>
            {
                if (result == PurchaseRequestResult.Success)
                    grant();
            }
        );
        sdk.Wait(1);
        sdk.Tap("purchase_confirm");
        sdk.WaitUntilGone<PurchaseSheet>();
    }

    /// <summary>
    /// Builds a cloud copy in which all records share one text and each is dated by its day of
    /// January 2020. Records("9", ("other", 1)) gives other the text 9 and a date of 1 January.
    /// </summary>
    private static Dictionary<string, string> Records(string text, params (string Key, int Day)[] saved)
    {
        var metadata = new MetaData();
        foreach (var (key, day) in saved)
            metadata.files[key] = new() { lastModifiedDate = new(2020, 1, day, 0, 0, 0, DateTimeKind.Utc) };
        return new(saved.ToDictionary(record => record.Key, _ => text)) { ["meta_data"] = Json.Serialize(metadata) };
    }

    private void SaveElsewhere(string key, Func<string, string> change) =>
        OtherComputer.Saves(sdk.Device.CloudFolder, key, change);

    /// <summary>
    /// The folder may not exist before the first start, and writing a file doesn't create it.
    /// </summary>
    private void WriteCloud(string text)
    {
        Directory.CreateDirectory(sdk.Device.CloudFolder);
        File.WriteAllText(CloudFile, text);
    }
}
