/*
 * Lays out the vault once: the chest inside a tappable button, a panel with a second button, and
 * an empty container for the rewards. Both buttons lead to Gift. The chest's button starts
 * disabled and the panel hidden, so the chest can't be opened until Run has made them ready.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

public sealed partial class TreasureController
{
    private const float RewardSize = 230;
    private const float RewardMargin = 256;

    /// <summary>
    /// Field initialisers run before the constructor's body, which needs the chest's width to size
    /// the button around it.
    /// </summary>
    private readonly TreasureChest chest = new();
    private readonly UiNode rewardsContainer = new UiNode().At(0, 450);
    private readonly Button treasureButton;
    private readonly UiNode treasureContainer;

    public TreasureController()
        : base(StageController.TreasureSceneId, "treasure")
    {
        Ground.With(
            Torchlight(-378),
            Torchlight(378),
            treasureButton = new Button { Enabled = false }
                .Named("chest")
                .Sized(chest.Width)
                .At(0, 1030)
                .With(chest)
                .OnTap(Gift),
            treasureContainer = Kit.Column(
                    28,
                    Kit.Text("random_treasure", Fonts.Title),
                    Kit.Button("treasure_open", ButtonStyle.Primary, Gift).Wide(440)
                )
                .Padded(new(70, 44, 70, 60))
                .On(Kit.Panel())
                .At(0, 400)
                .Hidden(),
            rewardsContainer
        );
        Add(new Ribbon("treasure_title", Palette.Purple).At(Anchor.Top, 0, -150));
    }

    private static Image Torchlight(float x) => Kit.Glow(300).Faded(0.5f).At(x, 1530).Pulsing(1.2f, 0.35f);
}
