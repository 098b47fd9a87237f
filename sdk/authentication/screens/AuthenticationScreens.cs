namespace OrvelSDK.Authentication;

/// <summary>The templates that give the account's screens the game's own look.</summary>
public sealed record AuthenticationScreens(
    Func<Canvas> Canvas,
    Func<Loading.LoadingPanel> Spinner,
    Func<SignInProviders> Providers,
    Func<DecisionPanel> Decision,
    Func<SignInFailed> Failure,
    Func<SignInSync> Sync,
    Func<SignInInfoPopup> Info
);
