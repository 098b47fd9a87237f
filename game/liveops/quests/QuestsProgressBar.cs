/*
 * Draws quest progress as a slider with a caption on it. Initialize stores the total that
 * UpdateProgress measures against, so it has to come first.
 */
using System.Globalization;

namespace Tallowfen.Velmora.Quests;

/// <summary>A bar that reads like "1.500/2k".</summary>
public sealed class QuestsProgressBar : UiNode
{
    private static readonly NumberFormatInfo Dotted = new() { NumberGroupSeparator = "." };

    private readonly Slider bar;
    private readonly Label progressLabel = new(Fonts.Small.Outlined);
    private int total;

    public QuestsProgressBar(Color color) => this.With((bar = Kit.Bar(color)).Fill(), progressLabel);

    public void Initialize(int newTotal, int value)
    {
        total = newTotal;
        UpdateProgress(value);
    }

    public void UpdateProgress(int value)
    {
        // Quest amounts may pass their total, so both parts stop there: 2300 of 2000 reads
        // "2.000/2k".
        var shown = Math.Min(value, total);
        // A total of zero counts as full, which also avoids dividing by it.
        bar.Value = total > 0 ? (float)shown / total : 1;
        progressLabel.Text = shown.ToString("N0", Dotted) + "/" + Abbreviate(total);
    }

    private static string Abbreviate(double amount) =>
        amount switch
        {
            >= 1_000_000 => Math.Round(amount / 1_000_000, 1).ToString(CultureInfo.InvariantCulture) + "M",
            >= 1_000 => Math.Round(amount / 1_000, 1).ToString(CultureInfo.InvariantCulture) + "k",
            _ => amount.ToString(CultureInfo.InvariantCulture),
        };
}
