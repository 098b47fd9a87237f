/*
 * Gives the account flows scripted answers. A test sets the sign-in state, the known id and the
 * results, calls Register to install the instance in AuthenticationManager, and reads Calls and
 * Linked afterwards. The asynchronous requests go through Answer, linking and provider sign-in by
 * way of Join, which also updates Linked. Signing in or out here leaves SignedIn as the test set
 * it.
 */
namespace Tallowfen.Harness;

/// <summary>A cloud account service for the account's flows to run against. It answers after a short while.</summary>
public sealed class TestAccount : IAuthCloudHandler
{
    private const float Latency = 0.1f;

    public bool SignedIn { get; set; } = true;
    public HashSet<ProviderName> Linked { get; } = [];

    /// <summary>The provider's account that this one knows without being linked with it.</summary>
    public string? KnownProviderId { get; set; }
    public TaskResult LinkResult { get; set; } = TaskResult.Success;
    public TaskResult SignInResult { get; set; } = TaskResult.Success;
    public Fault Fault { get; } = new();

    /// <summary>The operations that were asked for, in order.</summary>
    public List<string> Calls { get; } = [];

    public TestAccount Register()
    {
        AuthenticationManager.Instance.RegisterAuthCloudHandler(this);
        return this;
    }

    public bool IsSignedIn() => SignedIn;

    public string GetAuthId() => "test-account";

    /// <summary>
    /// A link wins over KnownProviderId; with neither, the answer is null.
    /// </summary>
    public string? GetProviderId(ProviderName providerName) =>
        Linked.Contains(providerName) ? "player" : KnownProviderId;

    public bool IsLinkedWithProvider(ProviderName providerName) => Linked.Contains(providerName);

    public Task SignInPlayer() => Answer("SignInPlayer");

    public Task RollbackToPreviousSignIn() => Answer("Rollback");

    public Task SignOutPlayer(bool clearSessionToken) => Answer(clearSessionToken ? "SignOut" : "SignOutKeepingToken");

    public Task<TaskResult> LinkGameServicesWithProviderAsync(ProviderName providerName, string? token) =>
        Join("Link", providerName, LinkResult);

    public Task<TaskResult> SignInGameServicesWithProviderAsync(ProviderName providerName, string? token) =>
        Join("SignIn", providerName, SignInResult);

    private async Task<TaskResult> Join(string call, ProviderName providerName, TaskResult result)
    {
        // The wait comes first, so an answer that throws leaves Linked as it was. The result was
        // read when the call began, so changing LinkResult meanwhile affects only later calls.
        await Answer(call);
        if (result.Succeeded)
            Linked.Add(providerName);
        return result;
    }

    private Task Answer(string call)
    {
        // Noted before Fault is asked, so a request that fails is still listed.
        Calls.Add(call);
        return Fault.Ask(() => Time.Delay(Latency));
    }
}
