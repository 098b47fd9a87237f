/*
 * Walks the sign-in screen by tapping buttons by name, then checks what can be tapped next and
 * what reached the account service. The constructor connects and opens the flow, so each test
 * begins on the open screen with no provider linked. Answers and callbacks have to be in place
 * before the provider button is tapped, because that tap starts the linking. The session tests use
 * StayAway, which moves the clock while the app is paused.
 */
using System.Web;

namespace Tallowfen.Tests.Sdk;

public sealed class SignInScreenTests : AccountTest
{
    private const string ProviderButton = "provider_GooglePlayGames";

    public SignInScreenTests()
    {
        Connect();
        Account.OpenSignInFlow();
    }

    [Fact]
    public void Linking_names_this_device_and_allows_signing_out()
    {
        sdk.Wait(1);
        Assert.Equal([ProviderButton, "close"], sdk.TappableButtons.Select(button => button.Name));

        sdk.Tap(ProviderButton);
        sdk.Tap("sign_out");
        // Cancelling must leave the link alone: the buttons stay those of a linked account, and
        // the calls at the end hold a single SignOut.
        sdk.Tap("cancel");
        sdk.Wait(1);
        Assert.Equal(["sign_out", "close"], sdk.TappableButtons.Select(button => button.Name));
        var guid = Guid.Parse(sdk.Device.Stored("auth_device_guid")!);
        // The doubled dollar sign makes only double braces a placeholder, so the single ones stay
        // as JSON. The record must hold the device's id and nothing else.
        Assert.Equal($$"""{"guid":"{{guid}}"}""", sdk.Device.Stored("authentication"));

        sdk.Tap("sign_out");
        sdk.Tap("confirm");
        sdk.WaitUntilGone<AuthenticationFlowHandler>();
        Assert.Equal(["Link", "SignOut"], service.Calls);
    }

    [Theory]
    [InlineData("sign_in_keep_local", "local")]
    [InlineData("sign_in_use_cloud", "cloud")]
    public void An_account_in_use_leads_to_the_choice_of_a_save(string choice, string kept)
    {
        var asked = new List<string>();
        Account.Callbacks.OnKeepLocalRequested += report => Answer("local", () => report(true));
        Account.Callbacks.OnKeepCloudRequested += done => Answer("cloud", done);
        service.LinkResult = new(TaskResult.Result.AlreadyLinked);

        sdk.Tap(ProviderButton);
        sdk.Tap(choice);
        // Backing out of the confirmation must not ask for a save, so after the second round the
        // list still has one entry.
        sdk.Tap("cancel");
        sdk.Tap(choice);
        sdk.Tap("confirm");
        sdk.Wait(1);

        Assert.Equal([kept], asked);
        // Nothing under the centre of the screen means that the flow closed without leaving a
        // panel that blocks touches.
        Assert.Null(Pointer.Raycast(Screen.Center));

        void Answer(string side, Action done)
        {
            asked.Add(side);
            done();
        }
    }

    [Fact]
    public void The_two_saves_are_filled_once_and_scroll_together()
    {
        var entries = Enumerable.Range(1, 8).Select(number => new SyncElementData("Hero", $"{number}", null)).ToList();
        Account.Callbacks.OnSyncDataRequested = () => new(entries, entries);
        service.LinkResult = new(TaskResult.Result.AlreadyLinked);
        sdk.Tap(ProviderButton);
        sdk.Tap("sign_in_keep_local");
        // Leaving the confirmation shows the choice again. Eight entries on two sides make 16
        // elements; filling the strips a second time would add more.
        sdk.Tap("cancel");
        sdk.Wait(1);
        Assert.Equal(Enumerable.Repeat(180f, 16), Scenes.FindAll<SyncElement>().Select(element => element.Width));

        var strips = Scenes.FindAll<ScrollView>();
        // Each strip is dragged in turn, so the coupling is proved in both directions and not just
        // from the first to the second.
        foreach (var dragged in strips)
        {
            var before = dragged.Content.AnchoredPosition.X;
            sdk.Drag(dragged.ScreenRect.Center, dragged.ScreenRect.Center - new Vector2(120, 0), seconds: 1);
            sdk.Wait(2);
            Assert.True(dragged.Content.AnchoredPosition.X < before - 60);
            Assert.Equal(strips[0].Content.AnchoredPosition, strips[1].Content.AnchoredPosition);
        }
    }

    [Fact]
    public void A_failed_upload_offers_a_mail_to_support_and_a_way_out()
    {
        Device.Install(Device.Services with { Addresses = new() { SupportEmail = "help@example.org" } });
        // The upload reports failure, which brings up the screen with the support button.
        Account.Callbacks.OnKeepLocalRequested += report => report(false);

        sdk.Tap(ProviderButton);
        sdk.Tap("contact_support");
        sdk.Tap("close");
        sdk.Tap("sign_out");
        sdk.Tap("confirm");
        sdk.WaitFor<SignInFailed>();
        sdk.Tap("close");
        sdk.WaitUntilGone<SignInFailed>();
        sdk.Tap("close");
        sdk.Wait(1);

        Assert.Null(Pointer.Raycast(Screen.Center));
        // The confirmed sign-out ended in SignInFailed, and no SignOut call reached the service.
        Assert.Equal(["Link"], service.Calls);
        var mail = Assert.Single(sdk.Device.OpenedLinks);
        Assert.StartsWith(
            "mailto:help@example.org?subject=Issue%20in%20Quorrin%20-%20Auth%20Error&body=User%20ID",
            mail
        );
        // Parsing the query undoes the percent encoding, so the pattern sees real line breaks. A
        // dot does not match a line break, which keeps every field on its own line.
        Assert.Matches(
            "^User ID: .+\nAuth ID: test-account\nGame Version: .+\nOS: .+\nDevice: .+\n"
                + "Error: Failed to upload local data to server.\n\n- - -\n\n.+\n$",
            HttpUtility.ParseQueryString(new Uri(mail).Query)["body"]
        );
    }

    [Fact]
    public void More_than_three_hours_in_the_background_expire_the_session()
    {
        // 10,800 seconds are exactly three hours and still within the limit; one second more
        // expires the session.
        StayAway(seconds: 10_800);
        Assert.False(sdk.CanTap("Restart"));

        StayAway(seconds: 10_801);
        sdk.Tap("Restart");
        sdk.WaitUntilGone<AuthenticationFlowHandler>();

        StayAway(seconds: 20_000);
        Assert.Empty(sdk.TappableButtons);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_hours_away_are_three_hours_when_summer_time_begins_or_ends(bool begins)
    {
        foreach (var (seconds, expires) in new[] { (10_800, false), (10_801, true) })
        {
            // Starting an hour before the change puts it inside the absence. Measured in local
            // time, three hours would read as four when summer time begins and as two when it
            // ends, so one of the two limits would fail.
            sdk.Clock.UtcNow = VirtualClock.SummerTimeChange(begins) - TimeSpan.FromHours(1);
            StayAway(seconds);
            Assert.Equal(expires, sdk.CanTap("Restart"));
        }
    }

    private void StayAway(int seconds)
    {
        // The clock has to move between pausing and resuming, since only that span counts as time
        // away. The wait afterwards gives the screen time to appear.
        sdk.Runtime.SetPaused(true);
        sdk.Clock.Advance(TimeSpan.FromSeconds(seconds));
        sdk.Runtime.SetPaused(false);
        sdk.Wait(1);
    }
}
