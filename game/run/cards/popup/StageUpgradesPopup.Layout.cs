namespace Tallowfen.Velmora.Cards;

public sealed partial class StageUpgradesPopup
{
    private readonly UiNode unitsContainer = new UiNode().Sized(Dialog.InnerWidth + 30, 180);
    private readonly Image arrow = Kit.Icon("arrow_up", 52).Tinted(Palette.Gold).At(0, -100);
    private readonly Column upgradesContainer = new Column(spacing: 16).Padded(20);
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
            Kit.Dialog(
                    "heroes_upgrades",
                    unitsContainer.With(arrow),
                    Kit.Inset().Sized(Dialog.InnerWidth, 900).With(emptyNotice, list)
                )
                .Closable(Close)
        );
    }
}
