/*
 * Shows a balance over a cap and keeps a countdown pill tucked behind the counter. Update compares
 * the pill's state with the time that remains and starts a slide only when the two disagree.
 */
namespace Tallowfen.TopBar;

/// <summary>Energy over its soft cap, with the time to the next point sliding out from under it.</summary>
public sealed class EnergyHandler : BalanceCounter, ITopBarElement
{
    private const float TimerY = -50;
    private const float SlideTime = 0.3f;

    private readonly UiNode timerContainer = Kit.Pill(Palette.Cream)
        .Sized(190, 76)
        .At(14, 0)
        .With(new Countdown(Fonts.Small.Sized(30), () => Remaining).At(0, -11))
        .Hidden();

    private int softCap;
    private bool isTimerShown;

    /// <summary>
    /// The first sibling is drawn behind the counter, which hides the pill until it slides out.
    /// </summary>
    public EnergyHandler() => Add(timerContainer).SiblingIndex = 0;

    public TopBarSlot Slot => TopBarSlot.Status;

    private static TimeSpan Remaining => EnergyManager.Current?.GetRemainingRegenTime() ?? TimeSpan.MaxValue;

    public void SetUp(string tokenId, int softCap, bool openPopupOnClick, Color? customColor = null)
    {
        // Must precede Track, which may show the balance at once and so print the cap.
        this.softCap = softCap;
        Track(tokenId, customColor, openPopupOnClick ? OpenPopup : null);
        RegisterAsAttractor();
    }

    public static void OpenPopup()
    {
        Log.Info("Open Energy popup via EnergyHandler requested!");
        EnergyManager.Current?.OpenPopup();
    }

    protected override void Show(long amount) => balanceLabel.Text = $"{amount}/{softCap}";

    protected override void Update()
    {
        if (isTimerShown != Remaining > TimeSpan.Zero)
            SlideTimer(!isTimerShown);
    }

    private void SlideTimer(bool show)
    {
        isTimerShown = show;
        // Ends a slide the other way, so that the two don't pull at the pill together.
        timerContainer.KillTweens();
        // The pill has to be visible while it slides back too; it is switched off only on arrival.
        timerContainer.Active = true;
        timerContainer.MoveLocalY(show ? TimerY : 0, SlideTime).OnComplete(() => timerContainer.Active = show);
    }
}
