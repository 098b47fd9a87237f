namespace OrvelSDK.Authentication;

// Linking, signing in and signing out. All of these need a cloud account service.
public sealed partial class AuthenticationManager
{
    public void LinkWithProvider(ProviderName providerName, Action<TaskResult>? callback = null) =>
        providers[providerName]
            .SignInToServices(
                async (token, signIn) =>
                {
                    var result = signIn.Succeeded ? await Link(providerName, token) : signIn;
                    if (result is not null)
                        callback?.Invoke(result);
                }
            );

    public async void SignInWithProvider(ProviderName providerName, Action<TaskResult>? callback = null)
    {
        var token = await providers[providerName].GetSignInToken();
        var result = await Cloud.SignInGameServicesWithProviderAsync(providerName, token);
        if (!result.Succeeded)
        {
            await Cloud.SignInPlayer();
        }
        else if (!await Subscribers.Ask(Callbacks.OnLoadCloudDataRequested))
        {
            await Cloud.RollbackToPreviousSignIn();
            result = TaskResult.Failed("Couldn't load server data.");
        }
        callback?.Invoke(result);
    }

    /// <summary>Carries out the choice between this device's data and the cloud's. A failed upload does not call back.</summary>
    public async void RequestDataSync(bool keepLocal, Action? callback = null)
    {
        if (!keepLocal)
            await Subscribers.Ask(Callbacks.OnKeepCloudRequested);
        else if (!await PushLocalData())
            return;
        callback?.Invoke();
    }

    public async void ManualSignOut()
    {
        if (await PushLocalData())
            CompleteSignOut();
    }

    public async void CompleteSignOut()
    {
        foreach (var provider in providers.Values)
            provider.SignOutFromServices();
        Callbacks.OnDeleteLocalDataRequested?.Invoke();
        await Cloud.SignOutPlayer(clearSessionToken: true);
        RestartApp();
    }

    // Gives none when the upload after the link failed, which the player has already been shown.
    private async Task<TaskResult?> Link(ProviderName providerName, string? token)
    {
        if (!string.IsNullOrEmpty(Cloud.GetProviderId(providerName)))
        {
            if (!IsLinkedWithProvider(providerName))
                return Refuse(providerName, $"Already linked with another {providerName} account.");
            DebugUtils.Log($"Player signed in with the same {providerName} account that is linked with.", Id);
            return TaskResult.Success;
        }

        var link = await Cloud.LinkGameServicesWithProviderAsync(providerName, token);
        if (link.Succeeded)
        {
            SaveDataUtilities.SaveDataContent(DeviceGuidKey, GenerateDeviceGuid());
            return await PushLocalData() ? link : null;
        }
        return link.state == TaskResult.Result.AlreadyLinked && IsLinkedWithAnyProvider()
            ? Refuse(
                providerName,
                $"Already linked with another provider. Cannot Sign In with this {providerName} account."
            )
            : link;
    }

    private TaskResult Refuse(ProviderName providerName, string error)
    {
        providers[providerName].SignOutFromServices();
        return TaskResult.Failed(error);
    }

    private async Task<bool> PushLocalData()
    {
        var pushed = await Subscribers.Ask(Callbacks.OnKeepLocalRequested);
        if (!pushed)
            FlowHandler.OpenErrorPanel("Failed to upload local data to server.");
        return pushed;
    }
}
