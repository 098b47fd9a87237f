namespace OrvelSDK.Authentication;

public enum ProviderName
{
    Apple,
    Facebook,
    GooglePlayGames,
}

/// <summary>A service that can vouch for who the player is.</summary>
public interface IProviderHandler
{
    /// <summary>The provider's id of the player.</summary>
    string? GetId();

    /// <summary>A token that the cloud account exchanges for a sign-in.</summary>
    Task<string> GetSignInToken();

    void SignInToServices(Action<string?, TaskResult> callback);

    void SignOutFromServices();
}
