namespace OrvelSDK.Authentication;

/// <summary>The templates that give the account's screens the game's own look.</summary>
public sealed record AuthenticationScreens(
    Func<Canvas> canvasSample,
    Func<Loading.LoadingPanel> loadingSample,
    Func<SignInProviders> providersPanelSample,
    Func<DecisionPanel> decisionPanelSample,
    Func<SignInFailed> failPanelSample,
    Func<SignInSync> syncPanelSample,
    Func<SignInInfoPopup> infoPanelSample
);
