/*
 * Builds the stall once in the constructor, then fills it with a card and a price button for each
 * stocked option. LayOutOptions reads options, so the stock must be chosen before it runs. It adds
 * to cards and buttons in the order of options, so that one index names the same offer in all
 * three lists. Cards and buttons start hidden and wait for Run.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

public sealed partial class ShopController
{
    private const float CardAndButtonSpacing = 110;

    private readonly TopBarController topBarController = new();
    private readonly ShopSkipPopup skipPopup = new();
    private readonly UiNode cardsContainer = new UiNode().At(0, 670);
    private readonly Label speech = new Label(Fonts.Body.Sized(38)).Fill(new(28, 10));
    private readonly Image merchant = Prop(0.9f, Sprites.Frames("Props", "merchant")).At(0, 1245).Breathing(2);
    private readonly UiNode bubble;

    public ShopController()
        : base(StageController.ShopSceneId, "shop")
    {
        Ground.With(
            merchant,
            Prop(1, Sprites.Get("Props", "counter")!).At(0, 1120),
            bubble = Kit.Card(Palette.Cream)
                .Sized(760, 104)
                .At(0, 1700)
                .Drifting(0, 8, 3)
                .With(Kit.Picture("Ui", "tooltip_arrow").Pivoted(Anchor.Top).At(Anchor.Bottom, 0, 10), speech),
            cardsContainer
        );
        this.With(topBarController, skipPopup);
    }

    private void LayOutOptions()
    {
        // Up to three options keep their full size, and a longer row shrinks to fit: four give 3 /
        // 4 = 0.75. With none, the float division gives infinity and the scale stays 1.
        cardsContainer.Scaled(Math.Min(1, 3f / options.Count));
        foreach (var (index, option) in options.Index())
        {
            var x = Spread.Offset(index, options.Count, BaseCardUI.Pitch);
            cards.Add(cardsContainer.Add(new UpgradeCardUI(option.card).At(x, 0).Hidden()));

            var button = new ShopCardButton().At(x, -CardAndButtonSpacing - BaseCardUI.CardHeight / 2).Hidden();
            button.Initialize(this, option.cost, index);
            buttons.Add(cardsContainer.Add(button));
        }
    }

    private void ThankCustomer()
    {
        Audio.Play("RewardCeremonyCollect");
        speech.Key = "stage_shop_thanks";
        bubble.PopIn();
        merchant.MoveLocalY(36, 0.16f).Relative().Loops(4, LoopType.Yoyo);
    }
}
