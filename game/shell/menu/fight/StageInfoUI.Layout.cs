/*
 * Creates the parts of a stage card and arranges them once, from the constructor. Locked and
 * unlocked cards share this one tree: ShowLock switches between the star row with the play button
 * and the lock notice. The taps lead to methods that read the stage when pressed, so the tree can
 * be built before SetUp assigns one.
 */
namespace Tallowfen.Velmora.MainMenu;

public sealed partial class StageInfoUI
{
    private static readonly Color BgLockedColor = Color.FromBytes(215, 215, 215);
    private static readonly Color NrBannerLockedColor = Color.FromBytes(158, 155, 155);

    private readonly Box background = Kit.Panel(Color.White);
    private readonly Ribbon nrBanner = new Ribbon().Wide(500);
    private readonly StagePicture picture = new();
    private readonly Image stampIcon = Kit.Icon("stamp", 170).Rotated(12);
    private readonly Row elements = Kit.Row(8).Tall(80);
    private readonly Button stageEnemiesInfoButton = Kit.IconButton("skull").Sized(108).Named("monsters");

    private readonly Row performance = Kit.Row(20);
    /// <summary>
    /// These are the earned stars, each lying on an empty one that stays visible when it is hidden.
    /// </summary>
    private readonly Image[] stars = [.. Enumerable.Range(0, Stars).Select(_ => Kit.Icon("star", 120))];
    /// <summary>
    /// There must be as many chests as Stars, since ShowStagePerformance indexes both arrays with
    /// one counter. The order sets which chest belongs to which star: the first star brings the
    /// brown one, the third the gold.
    /// </summary>
    private readonly PerformanceRewardChest[] chests = [new("brown_chest"), new("blue_chest"), new("gold_chest")];

    private readonly Image energyCostIcon = new Image().Sized(84);
    private readonly Label energyCostLabel = new(Fonts.Title.Outlined);

    /// <summary>
    /// Takes the middle of the card, close to where the star row goes, so only one of the two is
    /// shown at a time.
    /// </summary>
    private readonly Column lockNotice = Kit.Column(14);
    private readonly Label lockedLabel = Kit.Text("locked", Fonts.Title);
    private readonly Label lockedHint = new Label(Fonts.Body.In(Palette.Slate)).Wide(640);

    public KitButton PlayButton { get; } = Kit.Button("play", ButtonStyle.Primary).Sized(540, 166);

    private UiNode[] Layout() =>
        [
            new Box(Palette.Ink.WithAlpha(0.18f), new(48)).Fill(new(6, 20, 6, -16)),
            background.Fill(),
            picture
                .Pinned(Anchor.Top, 0, -88)
                .With(
                    stampIcon.At(Anchor.TopLeft, 56, -66),
                    elements.Pinned(Anchor.BottomLeft, 16, 16),
                    stageEnemiesInfoButton.At(Anchor.TopRight, -46, -46).OnTap(OpenEnemiesInfo)
                ),
            nrBanner.At(Anchor.Top),
            performance.At(Anchor.Center, 0, -124).With(stars.Zip(chests, StarOverChest)),
            lockNotice.At(Anchor.Center, 0, -226).With(Kit.Icon("lock", 200), lockedLabel, lockedHint),
            PlayButton
                .Also(button => button.Caption.Style = Fonts.Display.Outlined)
                .Showing(Kit.Row(0, energyCostIcon, energyCostLabel).Padded(new(16, 0, 0, 0)))
                .At(Anchor.Bottom, 0, 136)
                .OnTap(PlayStage),
        ];

    /// <summary>
    /// Zip pairs them by index, so star 0 stands over chest 0.
    /// </summary>
    private static Column StarOverChest(Image star, PerformanceRewardChest chest) =>
        Kit.Column(-8, Kit.Icon("star_empty", 120).With(star), chest);
}
