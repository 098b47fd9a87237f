/*
 * Builds the hero page's node tree once, when the constructor passes Layout() to With, and keeps
 * the nodes in fields so that UpdateUI can refill them for each hero shown. A backdrop lies at the
 * bottom, then a group holding the showcase, the bottom sheet and the top bar, then the layer
 * where paid resources fly. The level-up code switches off the group's raycasts while those
 * particles are in the air. Positions are fixed here; which of the overlapping nodes shows is
 * decided in UpdateUI.
 */
namespace Tallowfen.Velmora.Heroes;

public sealed partial class UnitInfoPanel
{
    private const float SheetBottom = 300;
    private const float SheetHeight = 830;

    private static readonly TextStyle CoveredCost = Fonts.Heading.Outlined;
    /// <summary>
    /// Copies CoveredCost, so it must stay below it: static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly TextStyle ShortCost = CoveredCost with
    {
        Color = new(0.4811321f, 0, 0),
        OutlineColor = Palette.Cream,
    };

    private readonly UiNode canvasGroup = new();
    private readonly UiNode particlesContainer = new();
    private readonly Ribbon unitName = new();
    private readonly ElementIcon elementIcon = new();
    private readonly HeroShowcase showcase = new();
    private readonly Box levelPlate = Kit.Pill(Palette.Gold);
    private readonly Label level = new(Fonts.Heading.Outlined);
    private readonly Label unitDescription = new(Fonts.Body.Sized(36));
    /// <summary>
    /// Six rows is the most a hero can show: UpdateUI hides the rows beyond the hero's stat count,
    /// and further stats would get no row.
    /// </summary>
    private readonly StatInfo[] statList = [new(), new(), new(), new(), new(), new()];
    private readonly ShardProgressBar shardProgressBar = new();
    private readonly Label unlockLabel = new(Fonts.Heading);
    private readonly Row unlockInfo = new(spacing: 20);
    private readonly Row maxLevelReached = Kit.Row(20, Kit.Icon("stamp", 140), Kit.Text("max_level", Fonts.Title));
    private readonly Image currencyCostIcon = Kit.Picture(ResourceLook.Atlas, EconomyCurrencies.hc).Sized(68);
    private readonly Image shardCostIcon = new Image(ResourceLook.Shard.Sprite).Sized(68);
    private readonly Label currencyCostLabel = new(CoveredCost);
    private readonly Label shardCostLabel = new(CoveredCost);

    public TopBarController TopBar { get; } = new();

    public KitButton LevelUpButton { get; } = Kit.Button("level_up", ButtonStyle.Primary).Named("buy_level");

    // The backdrop is outside the group, so that taps never fall through to the cards while the group takes none.
    private UiNode[] Layout() =>
        [
            Kit.Backdrop("heroes").Tinted(Color.Rgb(0xB4ACC8)),
            canvasGroup.Fill().With(Stage(), Sheet(), TopBar),
            particlesContainer.Fill(),
        ];

    /// <summary>
    /// The bottom margin is 300 + 830 + 30 = 1160, which keeps the stage 30 clear of the sheet's
    /// top edge. The cast to float keeps the scale from being cut to a whole number on screens
    /// taller than the minimum.
    /// </summary>
    private UiNode Stage() =>
        new UiNode()
            .Fill(new(0, 150, 0, SheetBottom + SheetHeight + 30))
            .With(
                showcase.At(0, -40).Scaled(Screen.Height / (float)Screen.MinHeight),
                unitName.Pinned(Anchor.Top, 0, -6).With(elementIcon.At(Anchor.Left))
            );

    /// <summary>
    /// The level-up button, the unlock line and the max-level stamp share the foot of the sheet, so
    /// UpdateUI must leave just one of them active.
    /// </summary>
    private Box Sheet() =>
        Kit.Panel()
            .Sized(1000, SheetHeight)
            .Pinned(Anchor.Bottom, 0, SheetBottom)
            .With(
                levelPlate.Sized(300, 84).At(Anchor.Top).With(level),
                unitDescription.Sized(920, 120).Pinned(Anchor.Top, 0, -52),
                new Grid(columns: 2, new(452, 112), new(14)) { CentersLastRow = true }
                    .Pinned(Anchor.Top, 0, -182)
                    .With(statList),
                shardProgressBar.Sized(620, 60).At(Anchor.Bottom, 10, 232),
                LevelUpButton
                    .Sized(780, 140)
                    .At(Anchor.Bottom, 0, 108)
                    .Showing(
                        Kit.Row(6, currencyCostIcon, currencyCostLabel).Padded(new(20, 0, 0, 0)),
                        Kit.Row(2, shardCostIcon.Tinted(ResourceLook.Shard.Tint), shardCostLabel)
                    ),
                unlockInfo.At(Anchor.Bottom, 0, 150).With(Kit.Icon("lock", 96), unlockLabel),
                maxLevelReached.At(Anchor.Bottom, 0, 150)
            );
}
