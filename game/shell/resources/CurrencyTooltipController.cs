/*
 * Links the clicks of every CurrencyItem to one shared tooltip, on a canvas one layer above
 * ceremonies.
 */
namespace Tallowfen.Velmora.Rewards;

/// <summary>Explains whichever resource icon is tapped, on any screen.</summary>
public sealed class CurrencyTooltipController : Canvas
{
    private readonly CurrencyItemTooltip tooltip = new();

    public CurrencyTooltipController()
        : base(Layers.Ceremony + 1) => Add(new SafeArea().With(tooltip));

    protected override void Awake() => CurrencyItem.OnClick += OpenTooltip;

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed controller.
    /// </summary>
    protected override void OnDestroy() => CurrencyItem.OnClick -= OpenTooltip;

    private void OpenTooltip(CurrencyItem item) => tooltip.Open(item);
}
