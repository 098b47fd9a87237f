/*
 * Drives the game's local device services through a test host: ads, purchases, notifications,
 * links, settings and the data folder's guards. xUnit builds a new instance for every case, so the
 * host and the list of callbacks start fresh and Dispose shuts the host down. A test usually
 * starts the host, acts through Device or a manager, lets time pass, then compares what was heard,
 * shown or opened. What the start must find on disk has to be put there before Start is called.
 * Unwritable, Run and Undo make a path read-only for the length of a using block.
 */
namespace Tallowfen.Tests.Platform;

public sealed class LocalDeviceTests : IDisposable
{
    private readonly SdkHost sdk = new();
    private readonly List<string> heard = [];

    public void Dispose() => sdk.Dispose();

    [Theory]
    [InlineData(false, "loaded displayed paid clicked reward hidden")]
    [InlineData(true, "loaded displayed paid clicked hidden")]
    public void An_ad_rewards_only_when_watched_to_its_end_even_while_the_game_is_paused(
        bool closesEarly,
        string callbacks
    )
    {
        sdk.Start();
        // With the game's time stopped, the ad can only end if it counts time that ignores the
        // scale.
        Time.Scale = 0;
        var ads = Device.Ads;
        ads.Loaded += () => heard.Add("loaded");
        ads.Displayed += () => heard.Add("displayed");
        ads.RevenuePaid += _ => heard.Add("paid");
        ads.Clicked += _ => heard.Add("clicked");
        ads.RewardReceived += () => heard.Add("reward");
        ads.Hidden += () => heard.Add("hidden");
        ads.DisplayFailed += _ => heard.Add("failed");
        ads.LoadRewarded("unit");
        sdk.WaitUntil(() => ads.IsRewardedReady("unit"));

        ads.ShowRewarded("unit");
        sdk.Tap("stage");
        // The ad must still be unrewarded at 2.7 s, where the close button cuts it short, and must
        // otherwise end by itself within the next 0.6 s.
        sdk.Wait(2.7f);
        if (closesEarly)
            sdk.Tap("close");
        sdk.WaitUntilGone<Interlude>(seconds: 0.6f);
        // Nothing was loaded since the first showing used up the ad, so this adds just "failed" to
        // the list.
        ads.ShowRewarded("unit");
        sdk.Wait(1);

        Assert.Equal(callbacks + " failed", string.Join(' ', heard));
    }

    [Fact]
    public async Task OpeningTheSavedGameBesideTheWindowStillRefusesASecondCopyAtOnce()
    {
        using var folder = new TestDevice();
        var options = new LocalDeviceOptions
        {
            DataFolder = folder.DataFolder,
            Overlay = new DeviceOverlay(),
            RemoteKeys = GameScenes.RemoteKeys,
            OpenUrl = _ => false,
        };
        var opening = LocalDevice.Open(options);
        // The runtime's frame loop, which would resume an await, isn't running here.
        SpinWait.SpinUntil(() => opening.IsCompleted, TimeSpan.FromSeconds(10));
        // Disposed in reverse order of declaration, so the device closes before the test folder
        // that it writes to.
        using var first = await opening;
        first.Services.Preferences.Set("kept", "yes");

        // The call is typed as an Action so that the refusal has to be thrown by Open itself; one
        // carried by the returned task would go unseen and fail the test.
        Action openAgain = () => LocalDevice.Open(options);
        var refusal = Assert.Throws<DataFolderException>(openAgain);

        Assert.Contains("already running", refusal.Message);
        Assert.Equal("yes", first.Services.Preferences.Get("kept"));
    }

    [Theory]
    [InlineData("preferences.db")]
    [InlineData("")]
    public void A_saved_game_that_cannot_be_written_is_refused_at_the_start(string file)
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 250));
        // Quitting ends the first run before the path is locked, so the balance is already in the
        // saved game.
        sdk.Quit();
        var path = Path.Combine(sdk.Device.DataFolder, file);
        using (Unwritable(path))
            Assert.Contains(
                "read-only",
                Assert.Throws<DataFolderException>(() => sdk.Start()).Message,
                StringComparison.OrdinalIgnoreCase
            );

        // The using block has made the path writable again, so the same folder opens and shows
        // that the refused start lost nothing.
        sdk.Start();
        Assert.Equal(250, EconomyManager.Instance.GetBalance("hc"));
    }

    [Theory]
    [InlineData("Confirm", PurchaseRequestResult.Success)]
    [InlineData("Cancel", PurchaseRequestResult.Failed)]
    public void The_purchase_sheet_decides_a_purchase(string button, PurchaseRequestResult expected)
    {
        sdk.Start();
        var results = new List<PurchaseRequestResult>();

        EconomyManager.Instance.BuyRealMoneyProduct("coins_small", results.Add);
        sdk.Wait(1);
        // The first argument is the subset, so the sheet may show other texts as well.
        Assert.Superset(
            new HashSet<string> { "Pouch of Coins", "Listed at $0.99", "No money is charged" },
            sdk.Texts.ToHashSet()
        );
        sdk.Tap(button);
        sdk.WaitUntilGone<PurchaseSheet>();

        // Comparing the whole list also catches a callback that comes twice.
        Assert.Equal([expected], results);
    }

    [Fact]
    public void The_schedule_outlives_a_restart_and_shows_what_falls_due_while_the_game_is_open()
    {
        sdk.Start();
        foreach (
            var (id, seconds) in new[]
            {
                ("missed", 50),
                ("repeats", 100),
                ("cancelled", 150),
                ("once", 150),
                ("once", 160),
            }
        )
            Device.Notifications.Schedule(new(id, id, "Body", "", seconds, Repeats: id == "repeats"));
        Device.Notifications.Cancel("cancelled");
        // The clock stands at 60 s when the game starts again, so "missed", due at 50 s, is
        // already past and is never opened below.
        sdk.Clock.Advance(TimeSpan.FromSeconds(60));

        sdk.Start();
        Device.Notifications.RequestPermission(NotificationOptions.Alert, showPrePermissionDialog: true);
        Device.Notifications.Opened += notification => heard.Add(notification.Id);
        for (var round = 0; round < 2; round++)
        {
            // The first round ends at about 170 s, past "repeats" at 100 and "once", which is
            // heard one time though scheduled twice. The second ends at about 280 s, when only
            // "repeats" has come round again.
            sdk.Clock.Advance(TimeSpan.FromSeconds(110));
            while (sdk.TryWaitUntil(() => Scenes.Find<NotificationBanner>() is { BlocksRaycasts: true }, seconds: 1))
                sdk.Tap(Scenes.Find<NotificationBanner>()!);
        }

        Assert.Equal(["repeats", "once", "repeats"], heard);
    }

    [Theory]
    [InlineData("https://example.org/a?b=c%20d", null)]
    [InlineData("mailto:help@example.org?subject=A%20B&body=C%0AD", null)]
    [InlineData("", "No address is set for this link.")]
    [InlineData("mailto:?subject=A", "No address is set for this link.")]
    [InlineData("file:///etc/passwd", "This link could not be opened.")]
    [InlineData("/bin/sh", "This link could not be opened.")]
    [InlineData("--help", "This link could not be opened.")]
    public void Only_web_and_mail_links_leave_the_game(string url, string? notice)
    {
        sdk.Start();
        Device.WebView.LoadFinished += error => heard.Add(error is null ? "loaded" : "error");
        Device.WebView.Hidden += () => heard.Add("hidden");

        Device.Links.Open(url);
        Device.WebView.Load(url);
        sdk.Wait(1);

        // A link let out is expected twice, once from Links and once from WebView, with its
        // percent signs untouched.
        Assert.Equal(notice is null ? [url, url] : [], sdk.Device.OpenedLinks);
        Assert.Equal(notice is null ? ["loaded", "hidden"] : ["error"], heard);
        // SingleOrDefault throws on a second text, so two refusals of one link may leave only one
        // notice on the screen.
        Assert.Equal(notice, sdk.Texts.SingleOrDefault());
    }

    [Theory]
    [InlineData("""{ "storePage": "https://example.org/velmora", }""", 1)]
    [InlineData("""{ "storePage": null }""", 0)]
    [InlineData("{ not json", 0)]
    public void The_store_page_comes_from_the_players_settings_which_are_never_overwritten(string settings, int opened)
    {
        var path = Path.Combine(sdk.Device.DataFolder, "settings.json");
        File.WriteAllText(path, settings);
        sdk.Start();

        Device.Links.OpenStorePage();

        Assert.Equal(opened, sdk.Device.OpenedLinks.Count);
        // Even settings that can't be parsed must keep their text, so that the player can mend
        // them.
        Assert.Equal(settings, File.ReadAllText(path));
    }

    // Root writes whatever the permissions say, so for root, as CI runs, the file or folder is mounted read-only over
    // itself, as on a read-only disk: the game then meets what SQLite and the system answer, and not only what the
    // permissions say.
    private static IDisposable Unwritable(string path)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            var writable = File.GetAttributes(path);
            File.SetAttributes(path, writable | FileAttributes.ReadOnly);
            return new Undo(() => File.SetAttributes(path, writable));
        }
        // A remount with "bind" changes an existing mount only, so the path is first mounted over
        // itself.
        Run("mount", "--bind", path, path);
        // Made before the remount, so that a failure there still takes the first mount away.
        var undo = new Undo(() => Run("umount", "--lazy", path));
        try
        {
            Run("mount", "-o", "remount,bind,ro", path);
            return undo;
        }
        catch
        {
            undo.Dispose();
            throw;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        // The last argument has to be the path, as the failure message names it.
        using var run = System.Diagnostics.Process.Start(program, arguments);
        run.WaitForExit();
        Assert.True(
            run.ExitCode == 0,
            $"The test could not {program} {arguments[^1]} read-only, as it needs to for root."
        );
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
