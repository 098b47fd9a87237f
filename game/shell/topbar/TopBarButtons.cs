/*
 * Supplies the top bar's icon buttons: the base class takes a symbol and a slot, and the concrete
 * classes fix both. TopBarController places a button by its slot, so the help and connection
 * buttons, which share one, stand in the order in which they were added.
 */
namespace Tallowfen.TopBar;

/// <summary>A square button of the top bar, named after its symbol.</summary>
public abstract class TopBarButton : AnimatedButton, ITopBarElement
{
    protected TopBarButton(string icon, TopBarSlot slot)
    {
        Slot = slot;
        this.AsIconButton(icon);
    }

    public TopBarSlot Slot { get; }

    public void SetUp(Action? clickCallback) => SetOnClick(clickCallback);

    public void EnableClickAction(bool enable) => Interactable = enable;
}

public sealed class BackButton() : TopBarButton("back", TopBarSlot.Back);

public sealed class HelpButton() : TopBarButton("help", TopBarSlot.Tool);

public sealed class SettingsButton() : TopBarButton("gear", TopBarSlot.Settings);

public sealed class NoConnectionButton() : TopBarButton("warning", TopBarSlot.Tool)
{
    public void SetUp() => SetUp(OpenNoConnectionPopup);

    private static void OpenNoConnectionPopup()
    {
        if (GameManager.Current is null)
            Log.Info("Connection popup requested but game manager is not available!");
    }
}
