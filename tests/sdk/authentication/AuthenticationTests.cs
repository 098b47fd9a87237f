/*
 * Drives the account module through its start, linking and sign-in, against a TestAccount that
 * records its calls by name. Stored data and most of the service's answers are set up before the
 * step that reads them, often before Connect. Outcomes are then read from the callback results,
 * the recorded calls and the device's store. Callback results gather in one list that is compared
 * whole, so an answer given twice fails a test as surely as a wrong one.
 */
namespace Tallowfen.Tests.Sdk;

public sealed class AuthenticationTests : AccountTest
{
    private readonly List<TaskResult> results = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_cloud_account_only_the_provider_signs_in(bool signsIn)
    {
        if (!signsIn)
            sdk.Device.Faults.SignIn.Fail();
        sdk.Start();

        Account.OpenSignInFlow();

        Assert.Equal(signsIn, GooglePlayGamesProviderManager.Instance.IsSignedIn);
        Assert.Same(GooglePlayGamesProviderManager.Instance, Account.GetProviderByName(Provider));
        // No service was registered, so even a provider that signed in leaves the account itself
        // signed out.
        Assert.False(Account.IsSignedIn() || Account.IsSignInWithProvidersAvailable());
        Assert.Matches("^[0-9a-f]{32}$", Account.AuthId);
        Assert.Null(Scenes.Find<AuthenticationFlowHandler>());
    }

    [Fact]
    public void The_start_waits_for_every_subscriber_to_reconcile()
    {
        Action? report = null;
        // The subscriber keeps its done callback instead of calling it, which holds the start open
        // until the test invokes it.
        Account.Callbacks.OnCloudInitialized += done => report = done;

        Connect();
        Assert.False(Account.IsInitialized);

        report!();
        sdk.Start();
    }

    [Theory]
    [InlineData("elsewhere", true, true)]
    [InlineData("elsewhere", false, false)]
    [InlineData("here", true, false)]
    [InlineData("", true, false)]
    public void An_account_linked_on_another_device_signs_this_one_out(string linkedOn, bool isLinked, bool signsOut)
    {
        // Both ids go in before Connect, because the start compares them. A record naming
        // "elsewhere" on the device "here" signs out only while the provider is still linked; an
        // empty id counts as no other device.
        sdk.Device.Store("auth_device_guid", "here");
        sdk.Device.StoreRecord("authentication", new AuthenticationData { guid = linkedOn });
        if (isLinked)
            service.Linked.Add(Provider);

        Connect();

        Assert.Equal(!signsOut, Account.IsInitialized);
        Assert.Equal(signsOut, sdk.CanTap("continue"));
        if (!signsOut)
            return;
        // These handlers write to the service's own call list, so one comparison proves the order:
        // local data goes first, then the sign-out, then the restart.
        Account.Callbacks.OnDeleteLocalDataRequested += () => service.Calls.Add("Delete");
        OrvelManager.Instance.Callbacks.OnAppRestart += () => service.Calls.Add("Restart");
        sdk.Tap("continue");
        sdk.Start();
        Assert.Equal(["Delete", "SignOut", "Restart"], service.Calls);
    }

    [Theory]
    [InlineData("signed out", "Canceled")]
    [InlineData("linked", null)]
    [InlineData("knows another", "Already linked with another GooglePlayGames account.")]
    [InlineData(
        "has another provider",
        "Already linked with another provider. Cannot Sign In with this GooglePlayGames account."
    )]
    public void LinkingDependsOnWhatTheAccountAlreadyKnows(string situation, string? error)
    {
        if (situation == "signed out")
            sdk.Device.Faults.SignIn.Fail();
        Connect();
        Account.RegisterProvider(ProviderName.Apple, GooglePlayGamesProviderManager.Instance);
        // The service gives this answer in all four cases, so the success expected for "linked"
        // cannot come from it.
        service.LinkResult = new(TaskResult.Result.AlreadyLinked);
        service.KnownProviderId = situation == "knows another" ? "someone" : null;
        // "knows another" thus has Apple linked as well, and its expected message shows that the
        // differing account is reported ahead of the other provider.
        service.Linked.Add(situation == "linked" ? Provider : ProviderName.Apple);

        Account.LinkWithProvider(Provider, results.Add);
        sdk.Wait(1);

        Assert.Equal([error is null ? TaskResult.Success : TaskResult.Failed(error)], results);
        Assert.Null(sdk.Device.Stored("auth_device_guid"));
    }

    // The device key was written at once and the record that it pairs with only at the end of the frame, so a kill in
    // between left this device reading as one that the account was linked on elsewhere.
    [Fact]
    public void A_link_stores_the_device_key_in_one_commit_with_the_record_that_names_it()
    {
        Connect();
        var commits = sdk.Device.Commits();

        Account.LinkWithProvider(Provider, results.Add);
        sdk.Wait(1);

        Assert.Equal([TaskResult.Success], results);
        // Assert.Single demands exactly one commit holding the key, and the record must be in that
        // same commit.
        Assert.Contains("authentication", Assert.Single(commits, keys => keys.Contains("auth_device_guid")));
        var linked = Json.Deserialize<AuthenticationData>(sdk.Device.Stored("authentication")!)!;
        Assert.Equal(linked.guid, sdk.Device.Stored("auth_device_guid"));
    }

    [Theory]
    [InlineData(true, "Rollback", "Couldn't load server data.")]
    [InlineData(false, "SignInPlayer", "Refused")]
    public void A_failed_sign_in_goes_back_to_the_previous_one(bool accepted, string recovery, string error)
    {
        Connect();
        service.SignInResult = accepted ? TaskResult.Success : TaskResult.Failed("Refused");
        // Loading always fails here, but that matters only once the service has accepted the
        // sign-in. Then the recovery is Rollback; a refusal leads to SignInPlayer and passes on
        // its own message.
        Account.Callbacks.OnLoadCloudDataRequested += report => report(false);

        Account.SignInWithProvider(Provider, results.Add);
        sdk.Wait(1);

        Assert.Equal(["SignIn", recovery], service.Calls);
        Assert.Equal([TaskResult.Failed(error)], results);
    }
}
