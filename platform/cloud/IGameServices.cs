namespace Tallowfen.Platform;

/// <summary>The player's sign-in with the device.</summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Empty until the player is signed in.</summary>
    string PlayerId { get; }

    void Activate();

    Task<SignInStatus> Authenticate();

    /// <summary>A code that an account back end can exchange for a sign-in. Never log it.</summary>
    Task<string> RequestServerSideAccess(bool forceRefresh);
}

public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}
