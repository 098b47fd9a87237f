/*
 * Checks how content files are updated from a server, with a real HTTP server on loopback and a
 * temporary data folder. The constructor points the device at that server and attaches the storage
 * under test; Publish sets what the server offers, and Update runs one whole pass while it steps
 * the host. For each file the storage asks for an entry with a hash and downloads the content only
 * if that differs from the recorded one. The tests then look at the requests made, the log, and
 * the copy and record on disk.
 */
using System.Diagnostics;
using Tallowfen.ClientCloudStorage;

namespace Tallowfen.Tests.LiveOps;

public sealed class RemoteContentTests : IDisposable
{
    /// <summary>
    /// The server looks replies up by the whole request target, query included, so these paths must
    /// match the client's requests to the letter.
    /// </summary>
    private const string Release = "/client_api/v1/environments/production/buckets/config/release_by_badge/latest";
    private const string Entries = Release + "/entry_by_path/";
    private const string Entry = Entries + "?path=Wall.json";
    private const string Content = Entries + "content/?path=Wall.json";
    private const string Shipped = "[1]";
    /// <summary>
    /// The storage's own hash of the Shipped text, so the two constants must change together.
    /// </summary>
    private const string ShippedHash = "35dba5d75538a9bbe0b4da4422759a0e";
    /// <summary>
    /// The storage records the announced hash as it stands, so this value serves for any content.
    /// </summary>
    private const string NewEntry = """{"content_hash":"new"}""";

    private readonly EngineHost host = new();
    private readonly ContentServer server = new();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");
    private readonly LocalDevice device;
    /// <summary>
    /// The storage keeps this very list, so a file that a test adds later is part of the next pass.
    /// </summary>
    private readonly List<ShippedText> files = [new("Wall", Shipped)];
    private readonly ClientCloudStorageManager storage;

    public RemoteContentTests()
    {
        device = new(
            new()
            {
                DataFolder = folder.FullName,
                Overlay = new DeviceOverlay(),
                RemoteKeys = GameScenes.RemoteKeys,
                OpenUrl = _ => false,
            }
        );
        // The server gets its port only when it starts, so the address is put in at run time,
        // before the storage is created.
        Device.Install(device.Services with { Addresses = new() { ContentHost = server.Address } });
        storage = host.Add(new Node()).Attach(new ClientCloudStorageManager(files));
    }

    private string Copy => Path.Combine(folder.FullName, "CCS", "Wall.json");
    private string Record => Path.Combine(folder.FullName, "CCS", "CCSData.json");

    public void Dispose()
    {
        server.Dispose();
        device.Dispose();
        folder.Delete(recursive: true);
        host.Dispose();
    }

    [Fact]
    public void A_file_is_downloaded_only_when_its_hash_differs()
    {
        server.Replies[Entry] = $$"""{"content_hash":"{{ShippedHash}}"}""";
        Update();
        Assert.Equal([1], storage.GetFileData<int[]>("Wall")!);

        Publish("[2]");
        Update();
        Update();

        // The first pass finds the shipped hash and stops at the entry, the second downloads, and
        // the third finds the hash recorded by the second.
        Assert.Equal([Entry, Entry, Content, Entry], server.Requests);
        Assert.Equal([2], storage.GetFileData<int[]>("Wall")!);
        Assert.Equal("new", storage.GetFileHash("Wall"));
        Assert.Equal(
            $$$"""{"Wall.json":{"hash":"new","applicationVersion":"{{{Device.Info.AppVersion}}}"}}""",
            File.ReadAllText(Record)
        );
    }

    /// <summary>
    /// The rows are an entry that never comes, content that never comes, content answered with a
    /// 404, an entry that isn't JSON and one without a hash. The hash check gives up after 3
    /// seconds of virtual time and the download after 6; the other failures take none.
    /// </summary>
    [Theory]
    [InlineData(ContentServer.Silence, "[2]", 3, "Hash check of file Wall.json timed out.")]
    [InlineData(NewEntry, ContentServer.Silence, 6, "Download of file Wall.json timed out.")]
    [InlineData(NewEntry, null, 0, "Encountered an error updating file Wall.json.")]
    [InlineData("<html>", "[2]", 0, "Encountered an error updating file Wall.json.")]
    [InlineData("{}", "[2]", 0, "Encountered an error updating file Wall.json.")]
    public void A_failure_keeps_the_copy_and_goes_on_to_the_next_file(
        string entry,
        string? content,
        float seconds,
        string logged
    )
    {
        // The server has no reply for this file, so its entry request gets a 404 and is the last
        // one of the pass.
        files.Add(new("Next", "{}"));
        server.Replies[Entry] = entry;
        if (content is not null)
            server.Replies[Content] = content;

        Update();

        Assert.InRange(Time.Realtime, seconds, seconds + 1);
        Assert.Contains(host.LogLines, line => line.Contains(logged));
        Assert.Equal((Shipped, ShippedHash), (File.ReadAllText(Copy), storage.GetFileHash("Wall")));
        Assert.Equal(Entries + "?path=Next.json", server.Requests.Last());
    }

    /// <summary>
    /// The first pass leaves "[2]" and the hash "new" on disk, so finding the shipped text and its
    /// hash afterwards shows that both were replaced. Each row changes either the app version or
    /// the record: a record from another version counts as no more valid than one that is broken,
    /// null or without details for the file.
    /// </summary>
    [Theory]
    [InlineData("99.0.0", null)]
    [InlineData(null, "{ broken")]
    [InlineData(null, "null")]
    [InlineData(null, """{"Wall.json":null}""")]
    public void A_new_version_or_a_lost_record_starts_from_the_shipped_text(string? version, string? record)
    {
        Publish("[2]");
        Update();
        Device.Install(
            device.Services with
            {
                Info = Device.Info with { AppVersion = version ?? Device.Info.AppVersion },
            }
        );
        if (record is not null)
            File.WriteAllText(Record, record);

        Update();

        Assert.Equal(Shipped, File.ReadAllText(Copy));
        Assert.Contains(ShippedHash, File.ReadAllText(Record));
        Assert.Contains(host.LogLines, line => line.Contains("Storage details are not valid."));
    }

    [Fact]
    public void A_copy_and_the_record_are_replaced_whole()
    {
        Update();
        // Both files are held open across the update. Had they been overwritten in place, these
        // readers would see the new text; the file list at the end also shows that no temporary
        // file is left behind.
        using var copyReader = File.OpenRead(Copy);
        using var recordReader = File.OpenRead(Record);
        Publish("[2]");
        Update();

        // A reader that opened the old files still reads them whole, as they were.
        Assert.Equal(Shipped, new StreamReader(copyReader).ReadToEnd());
        Assert.Contains(ShippedHash, new StreamReader(recordReader).ReadToEnd());
        Assert.Equal("[2]", File.ReadAllText(Copy));
        Assert.Equal(
            ["CCSData.json", "Wall.json"],
            Directory.GetFiles(Path.GetDirectoryName(Copy)!).Select(Path.GetFileName).Order()
        );
    }

    [Fact]
    public void An_unreadable_copy_falls_back_to_the_shipped_text()
    {
        // The text is downloaded like any other; only reading it as data fails, and then the
        // shipped text stands in.
        Publish("not json");
        Update();

        Assert.Equal([1], storage.GetFileData<int[]>("Wall")!);
        Assert.Null(storage.GetFileData<int[]>("Unknown"));
    }

    [Fact]
    public void A_name_cannot_lead_out_of_the_folder()
    {
        var outside = Path.Combine(folder.FullName, "outside.json");
        // The file exists and holds valid JSON, so the null below cannot come from a missing or
        // broken file.
        File.WriteAllText(outside, "[7]");
        Assert.Null(storage.GetFileData<int[]>("../outside"));

        files.Add(new("../outside", "[8]"));
        Update();

        Assert.Equal("[7]", File.ReadAllText(outside));
    }

    /// <summary>
    /// A bare host name gets https, a prefix and the release path. A setting with another scheme
    /// gives no address at all, though plain http to loopback works, as the other tests rely on.
    /// </summary>
    [Theory]
    [InlineData("cdn.example.org", "https://velmora.cdn.example.org" + Release)]
    [InlineData("http://cdn.example.org", null)]
    [InlineData("file:///etc", null)]
    public void Another_machine_is_only_reached_over_https(string setting, string? expected) =>
        Assert.Equal(expected, ClientCloudStorageDetails.Load()!.ReleaseAddress(setting)?.AbsoluteUri);

    private void Publish(string content) => (server.Replies[Entry], server.Replies[Content]) = (NewEntry, content);

    // Virtual time passes only while the server stalls, so that a busy machine cannot cause a time-out.
    private void Update()
    {
        host.Step();
        var pass = storage.CheckAndUpdateAllFiles();
        // Measures real time, as virtual time may stand still: a pass that hangs fails after 20
        // seconds.
        var watch = Stopwatch.StartNew();
        while (!pass.IsCompleted && watch.Elapsed.TotalSeconds < 20)
        {
            // The server notices only a little later that the client has hung up. Without this
            // check virtual time would run on until then and overshoot the one second that the
            // time-out test allows.
            var gaveUp = host.LogLines.Exists(line => line.Contains("timed out"));
            host.FrameTime = server.IsStalling && !gaveUp ? 0.1f : 0;
            host.Step();
            // Gives the server's thread and the sockets real time to work between frames.
            Thread.Sleep(1);
        }
        Assert.True(pass.IsCompletedSuccessfully, pass.Exception?.ToString());
    }
}
