namespace OrvelSDK.Authentication;

/// <summary>A cloud account service. It calls <see cref="AuthenticationManager.CloudInitialized"/> once it is ready.</summary>
public interface IAuthCloudHandler
{
    bool IsSignedIn();

    string GetAuthId();

    /// <summary>The provider's account that the cloud account knows, if any.</summary>
    string? GetProviderId(ProviderName providerName);

    bool IsLinkedWithProvider(ProviderName providerName);

    /// <summary>Signs in to the account's own identity, with no provider.</summary>
    Task SignInPlayer();

    Task SignOutPlayer(bool clearSessionToken);

    Task RollbackToPreviousSignIn();

    Task<TaskResult> LinkGameServicesWithProviderAsync(ProviderName providerName, string? token);

    Task<TaskResult> SignInGameServicesWithProviderAsync(ProviderName providerName, string? token);
}
