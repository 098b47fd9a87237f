namespace Tallowfen.Velmora.Cards;

public sealed partial class StageUpgradesPopup
{
    private const float ListPadding = 20;
    private const float ListSpacing = 16;
    private const float LeastListHeight = 420;
    private const float MostListHeight = 900;

    private readonly UiNode unitsContainer = new UiNode().Sized(Dialog.InnerWidth + 30, 180);
    private readonly Image arrow = Kit.Icon("arrow_up", 52).Tinted(Palette.Gold).At(0, -100);
    private readonly Column upgradesContainer = new Column(spacing: ListSpacing).Padded(ListPadding);
    private readonly UiNode listFrame = Kit.Inset().Sized(Dialog.InnerWidth, MostListHeight);
    private readonly ScrollView list;
    private readonly UiNode emptyNotice = Kit.Column(
        16,
        Kit.Icon("cards", 200).Faded(0.5f),
        Kit.Text("heroes_upgrades_empty", Fonts.Body.In(Palette.Faint)).Wide(620)
    );

    public StageUpgradesPopup()
    {
        list = new ScrollView(upgradesContainer).Fill().Clipped(Shapes.Inset.Radius);
        ContentContainer.Add(
            Kit.Dialog("heroes_upgrades", unitsContainer.With(arrow), listFrame.With(emptyNotice, list)).Closable(Close)
        );
    }

    /// <summary>
    /// As tall as the longest hero's list, so that a short run leaves no empty half and the tabs stay put from one
    /// hero to the next; a longer list scrolls.
    /// </summary>
    private void FitList(IEnumerable<int> linesPerHero)
    {
        var lines = linesPerHero.DefaultIfEmpty(0).Max();
        var content = 2 * ListPadding + lines * SimpleUpgradeCardUI.LineHeight + ListSpacing * Math.Max(0, lines - 1);
        listFrame.Height = Math.Clamp(content, LeastListHeight, MostListHeight);
    }
}
