namespace Tallowfen.Platform;

/// <summary>The one player of this computer, who needs no account to sign in.</summary>
internal sealed class LocalPlayer : IGameServices
{
    private const string Id = "local-player";

    public bool IsAuthenticated { get; private set; }
    public string PlayerId => IsAuthenticated ? Id : "";

    public void Activate() { }

    public Task<SignInStatus> Authenticate()
    {
        IsAuthenticated = true;
        return Task.FromResult(SignInStatus.Success);
    }

    // No server stands behind a local player, so the code grants nothing: it only names who signed in.
    public Task<string> RequestServerSideAccess(bool forceRefresh) => Task.FromResult(PlayerId);
}
