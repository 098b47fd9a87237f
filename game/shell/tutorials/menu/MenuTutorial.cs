namespace Tallowfen.Velmora.Tutorials;

/// <summary>What the main menu's tutorials share: shutting the menu, and pointing at the one thing left open.</summary>
public abstract class MenuTutorial : TutorialCanvas
{
    protected const float SettleSeconds = 0.5f;

    private const float MessageWidth = 900;
    private const float MessageRoom = 400;
    private const float HandReach = 200;

    protected static FightSectionController Fight => FightSectionController.Instance;

    protected static IReadOnlyList<FooterButton> Tabs => MainMenuController.Instance.FooterController.Buttons;

    protected static GameSaveDataHandler Saved => GameManager.Instance.SaveDataHandler;

    protected static Vector2 MiddleOf(UiNode target) => target.ToWorld(target.Rect.Center);

    protected virtual void EnableMenu(bool enable)
    {
        Fight.TopBar.EnableInput(enable);
        Fight.ScrollSnap.Enabled = enable;
        foreach (var card in Fight.StagesInfoUI)
        {
            card.EnablePlayButton(enable);
            card.EnableEnemiesButton(enable);
            card.EnableChestsCollection(enable);
        }
        foreach (var tab in Tabs)
            tab.EnableButton(enable);
        QuestsManager.Instance.SetButtonEnabled(enable);
        RaidsManager.Instance.SetButtonEnabled(enable);
    }

    protected static IEnumerator ShowFirstStage()
    {
        yield return Wait.EndOfFrame;
        Fight.ScrollSnap.GoTo(0);
        yield return Wait.Seconds(SettleSeconds);
    }

    /// <summary>Opens a hole around a widget, and then taps on it.</summary>
    protected void PointAt(string id, UiNode target, float margin, Vector2 handOffset = default, Action? then = null)
    {
        var middle = MiddleOf(target);
        highlight.RectHighlight(
            id,
            middle,
            target.Size + new Vector2(margin),
            () =>
            {
                hand.PlayClickRequest(middle + handOffset);
                then?.Invoke();
            }
        );
    }

    protected void StopPointing(string id)
    {
        highlight.HideHighlight(id);
        hand.StopClickRequest();
    }

    /// <summary>Shows a message at the foot of the stage card, clear of its chests and of the footer.</summary>
    protected void Say(string key) => Say(key, Fight.StagesInfoUI[0].Position.Y - 390, Anchor.Top);

    /// <summary>Shows a message under a widget and the hand on it, or above the widget when there is no room.</summary>
    protected void SayBeside(UiNode target, string key)
    {
        var (middle, clearance) = (MiddleOf(target).Y, target.Height / 2 + 50);
        var below = middle - Math.Max(clearance, HandReach);
        if (below >= MessageRoom)
            Say(key, below, Anchor.Top);
        else
            Say(key, middle + clearance, Anchor.Bottom);
    }

    private void Say(string key, float y, Vector2 pivot)
    {
        commandBox.SetUp(Screen.Center.WithY(y), pivot, MessageWidth);
        commandBox.ShowCommand(GetTranslation(key));
    }
}
