/*
 * Lays out the fight page: a backdrop with drifting clouds, the stage carousel, two buttons and
 * the top bar. The constructor places the bar, but OpenSection sets it up on the first opening,
 * and CreateStages fills the carousel.
 */
namespace Tallowfen.Velmora.MainMenu;

public sealed partial class FightSectionController
{
    public const string Backdrop = "menu";

    public TopBarController TopBar { get; } = new();
    public Carousel ScrollSnap { get; } = new(spacing: 60);

    private UiNode[] Layout() =>
        [
            Kit.Backdrop(Backdrop),
            new DriftingCloud("cloud_0", speed: 16).At(Anchor.Top, -330, -280),
            new DriftingCloud("cloud_1", speed: 10).At(Anchor.Top, 330, -220).Scaled(0.8f),
            new DriftingCloud("cloud_1", speed: 22).At(Anchor.Top, 60, -470),
            ScrollSnap.Sized(Screen.Width, 1240).At(0, 50),
            new QuestsButton().At(Anchor.BottomLeft, 200, 330),
            new RaidButton().At(Anchor.BottomRight, -200, 330),
            TopBar,
        ];
}
