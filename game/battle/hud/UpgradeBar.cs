/*
 * Show writes the points and their share of the threshold at once, and can add a short bump in
 * scale.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>Shows the kill points gathered towards the next card.</summary>
public sealed class UpgradeBar : UiNode
{
    private readonly Slider upgradeBarFill = Kit.Bar(Palette.Purple);
    private readonly Label upgradeLabel = new(Fonts.Small.Outlined);
    private Tween? upgradeBarSequence;

    public UpgradeBar() => this.With(upgradeBarFill.Fill(), upgradeLabel.Fill());

    public void Show(long points, long threshold, bool animate)
    {
        upgradeLabel.Text = $"{points}/{threshold}";
        upgradeBarFill.Value = (float)points / threshold;
        if (!animate)
            return;
        // Built once and then restarted, so quick gains begin the bump anew instead of stacking
        // several tweens on the same scale.
        upgradeBarSequence ??= this.Sequence()
            .Append(this.ScaleTo(1.1f, 0.15f).From(1).Ease(Ease.OutCubic))
            .Append(this.ScaleTo(1, 0.1f).Ease(Ease.InCubic))
            .Unscaled();
        upgradeBarSequence.Restart();
    }
}
