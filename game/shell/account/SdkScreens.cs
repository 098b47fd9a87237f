using PurchaseSpinner = OrvelSDK.Economy.Runtime.Loading.LoadingPanel;
using SignInSpinner = OrvelSDK.Authentication.Loading.LoadingPanel;

namespace Tallowfen.Velmora.Account;

/// <summary>Gives the SDK's own screens and notices the game's look.</summary>
public static class SdkScreens
{
    // The account can interrupt the start-up, so its screens lie in front of the start-up panel.
    private const int Layer = Layers.Cover + 1;

    private const string FallbackAuthId = "5c1e7a90d3b84f26a1e09c47b6f2d835";

    /// <summary>Fills in the templates of modules that have not joined a scene yet.</summary>
    public static Node WithGameScreens(this Node modules)
    {
        var economy = modules.Find<EconomyManager>()!;
        economy.baseCanvasSample = Canvas;
        economy.loadingPanel = () => Spinner(icon => new PurchaseSpinner(icon));

        modules.Find<SaveDataManager>()!.Callbacks.OnSaveFailed += () =>
            DeviceOverlay.ShowShortNotice("notice_cannot_save");

        var account = modules.Find<AuthenticationManager>()!;
        account.FallbackAuthId = FallbackAuthId;
        account.flowHandlerSample = () =>
            new(
                new(
                    Canvas,
                    () => Spinner(icon => new SignInSpinner(icon)),
                    () => new ProvidersScreen(),
                    () => new DecisionScreen(),
                    () => new FailureScreen(),
                    () => new SyncScreen(),
                    () => new InfoScreen()
                )
            );
        return modules;
    }

    private static Canvas Canvas() => new(Layer);

    private static T Spinner<T>(Func<Node, T> panel)
        where T : SpinnerPanel
    {
        // The panels turn it anticlockwise, so the picture is mirrored to keep its head in front.
        var icon = new UiNode().With(Kit.Icon("spinner", 180).Also(picture => picture.Scale = new(-1, 1)));
        return panel(icon).On(new Box(Palette.Dim)).With(Kit.Panel(Palette.Slate).Sized(280).With(icon.At(0, 7)));
    }
}
