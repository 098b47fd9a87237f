namespace OrvelSDK;

/// <summary>The template of the SDK, for the start scene to add.</summary>
public static class SdkModules
{
    /// <summary>Modules that start on the same notice do so in the order in which they are listed.</summary>
    public static Node Create() =>
        new Node { Name = "OrvelSDK" }.With(
            Module<OrvelManager>(),
            Module<AuthenticationManager>(),
            Module<GooglePlayGamesProviderManager>(),
            Module<EconomyManager>(),
            Module<StoreBillingManager>(),
            Module<SaveDataManager>(),
            Module<PrivacyManager>(),
            Module<RemoteConfigManager>(),
            Module<FirebaseRemoteConfigManager>(),
            Module<AnalyticsManager>(),
            Module<ServicesAnalyticsManager>(),
            Module<FirebaseAnalyticsManager>()
        );

    private static Node Module<T>()
        where T : Component, IOrvelModule, new() => new Node { Name = typeof(T).Name }.With(new T());
}
