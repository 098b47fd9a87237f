/*
 * Tests the save store through a simulated device whose disk and cloud can be made to fail. Saves
 * are held in memory and written together when the frame steps, so tests read through the store
 * for the current value and through the device for what reached the disk. Calling Start again acts
 * as a restart. Log lines are counted to tell how often a record was serialised or failed.
 */
namespace Tallowfen.Tests.Sdk;

public sealed class SaveDataTests : IDisposable
{
    private readonly SdkHost sdk = new();

    /// <summary>
    /// Looked up at each use, so that no test holds on to an instance across a restart.
    /// </summary>
    private static SaveDataManager Store => SaveDataManager.Instance;

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void A_record_is_shared_stamped_and_still_there_after_a_restart()
    {
        sdk.Start();
        Assert.Null(Store.GetData<Note>("note"));
        var note = new Note { text = "kept" };

        Store.SaveData("note", note);
        Store.SaveData("cleared", note);
        Store.SaveData<Note?>("cleared", null);
        // Compared for equality with the stamp below, which relies on the host's clock standing
        // still between the saves and this line.
        var savedAt = Clock.UtcNow;
        // Before a restart the store hands back the very object that was saved; afterwards it is a
        // new one read from the text.
        Assert.Same(note, Store.GetData<Note>("note"));

        sdk.Start();
        Assert.Equal("kept", Store.GetData<Note>("note")!.text);
        Assert.Null(Store.GetData<Note>("cleared"));
        // Saving null writes the text "null" instead of removing the key, so the record stays
        // listed in the metadata.
        Assert.Equal("null", sdk.Device.Stored("cleared"));
        var files = Store.GetData<MetaData>("meta_data")!.files;
        Assert.Equal(["note", "cleared"], files.Keys);
        Assert.Equal(
            (savedAt, DateTimeKind.Utc),
            (files["note"]!.lastModifiedDate, files["note"]!.lastModifiedDate.Kind)
        );
    }

    // A text stored or deleted by the utilities went to the disk at once, apart from the records of its frame.
    [Fact]
    public void Texts_stored_and_deleted_by_key_go_with_the_records_of_their_frame_or_wait_with_them()
    {
        sdk.Start();
        sdk.Device.Store("gone", "old");
        sdk.AllowErrors("Failed to store");
        sdk.Device.Faults.Preferences.Fail();

        Store.SaveData("note", new Note { text = "kept" });
        SaveDataUtilities.SaveDataContent("device", "mine");
        SaveDataUtilities.DeleteAllData(["gone"]);
        // Reads already see the waiting text and deletion, though neither has reached the disk.
        Assert.Equal(
            ("mine", null),
            (SaveDataUtilities.GetDataContent("device"), SaveDataUtilities.GetDataContent("gone"))
        );
        sdk.Step();
        Assert.Equal(
            (null, null, "old"),
            (sdk.Device.Stored("note"), sdk.Device.Stored("device"), sdk.Device.Stored("gone"))
        );

        sdk.Device.Faults.Preferences.Mend();
        var commits = sdk.Device.Commits();
        Store.SaveData("other", 1);
        sdk.Step();
        Assert.Equal((null, "mine"), (sdk.Device.Stored("gone"), sdk.Device.Stored("device")));
        // The recording began after the failed commit, so the first entry is the one that "other"
        // set off, and it must carry everything that waited. A superset is enough, as the commit
        // may hold further keys such as the metadata.
        Assert.Superset(new HashSet<string> { "note", "device", "gone", "other" }, commits[0]);
    }

    // A loop of saves costs what one does, also when the loop reads records that were never saved, or the last
    // commit failed and the disk is still full.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_s_text_is_made_once_a_frame_however_often_the_frame_saves_and_reads(bool isDiskFull)
    {
        sdk.Start();
        var handler = new NoteHandler();
        var commits = sdk.Device.Commits();
        if (isDiskFull)
        {
            sdk.AllowErrors("Failed to store");
            sdk.Device.Faults.Preferences.Fail();
        }
        // Counts the log line written for each serialisation, as a measure of the work done.
        var made = sdk.TimesLogged($"Successfully serialized {typeof(Note)}.");

        for (var frame = 1; frame <= 3; frame++)
        {
            for (var save = 0; save < 50; save++)
            {
                handler.Append("a");
                Assert.Null(Store.GetData<Note>($"never saved {save}"));
                Assert.Null(SaveDataUtilities.GetDataContent("never stored"));
            }
            sdk.Step();
            // Fifty saves add one line per frame, and a frame whose commit fails adds no more than
            // that.
            Assert.Equal(made + frame, sdk.TimesLogged($"Successfully serialized {typeof(Note)}."));
        }

        sdk.Device.Faults.Preferences.Mend();
        Store.SaveData("other", 1);
        sdk.Step();
        // One commit a frame, or one for all three once the disk has room.
        Assert.Equal(isDiskFull ? 1 : 3, commits.Count(keys => keys.Contains("note")));
        // Three frames of 50 appends make 150 letters, so nothing from the failed frames is lost.
        Assert.Equal(new string('a', 150), Json.Deserialize<Note>(sdk.Device.Stored("note")!)!.text);
    }

    [Fact]
    public void A_record_that_cannot_be_serialised_or_written_leaves_its_stored_text()
    {
        sdk.Start();
        Store.SaveData("note", new Note { text = "kept" });
        sdk.Step();
        var (text, metadata) = (sdk.Device.Stored("note"), sdk.Device.Stored("meta_data"));
        // Moves the clock on, so that a stamp wrongly renewed by a failed save would show up as
        // changed metadata.
        sdk.Wait(1);

        var endless = new Note();
        // A note that refers to itself has no finite JSON text, which makes the serialiser fail.
        endless.next = endless;
        Store.SaveData("note", endless);
        // Steps here so that the endless note is tried on its own. In the same frame the next save
        // would replace it before any text was made.
        sdk.Step();
        sdk.Device.Faults.Preferences.Fail();
        sdk.AllowErrors("Failed to store note");
        Store.SaveData("note", new Note { text = "unwritten" });
        sdk.Step();

        Assert.Equal((text, metadata), (sdk.Device.Stored("note"), sdk.Device.Stored("meta_data")));
        Assert.Equal((1, 1), (sdk.TimesLogged("Failed to serialize"), sdk.TimesLogged("Failed to store note")));
        // Memory keeps the newest record even though the disk still holds the old one.
        Assert.Equal("unwritten", Store.GetData<Note>("note")!.text);
    }

    [Fact]
    public void Each_unreadable_text_is_kept_before_defaults_overwrite_it()
    {
        // With no cloud copy to take the record from.
        sdk.Device.Faults.CloudOpen.Fail();
        // One text is cut short, the other is valid JSON of the wrong shape, an array where an
        // object is expected.
        foreach (var damaged in (string[])["{\"text\":", "[]"])
        {
            // The damage is stored between two runs, since a running game could still write its
            // own record over it.
            sdk.Quit();
            sdk.Device.Store("note", damaged);
            sdk.Start();
            Assert.Null(Store.GetData<Note>("note"));
            new NoteHandler().Append("new");
        }
        sdk.Step();

        Assert.Equal("new", Store.GetData<Note>("note")!.text);
        // Copies are numbered from 1 in the order they were found. The null third shows that the
        // good text "new" was not copied.
        Assert.Equal(
            ["{\"text\":", "[]", null],
            Enumerable.Range(1, 3).Select(copy => sdk.Device.Stored($"note.unreadable.{copy}"))
        );
    }

    private sealed class NoteHandler() : SaveDataHandler<Note>("note")
    {
        /// <summary>
        /// Change hands over the current record, or a default one if none could be read, and saves
        /// it after the edit.
        /// </summary>
        public void Append(string text) => Change(note => note.text += text);
    }
}

public sealed class Note
{
    public string text = "";
    /// <summary>
    /// Lets a test build a cycle that can't be serialised.
    /// </summary>
    public Note? next;
}
