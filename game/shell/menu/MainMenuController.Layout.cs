/*
 * Builds the node tree of the main menu, which the constructor adds once. The sections and footer
 * share the scene canvas, while the popups sit in a safe area on a canvas of their own. Popups
 * that other code here opens are kept in fields, and the popup container is also handed out for
 * popups made later.
 */
namespace Tallowfen.Velmora.MainMenu;

public sealed partial class MainMenuController
{
    private readonly SafeArea popupsContainer = new();
    private readonly StageInProgressPopup stageInProgressPopup = new();
    private readonly UnitUnlockedPopup unitUnlockedPopup = new();
    private readonly SettingsPopup settingsPopup = new();

    /// <summary>
    /// The order of the buttons must follow the ids in MenuSections: shop 0, blessings 1, fight 2,
    /// heroes 3.
    /// </summary>
    public FooterController FooterController { get; } =
        new(
            new FooterButton("shop").With(new ShopFooterNotification()),
            new FooterButton("blessings").With(new BlessingsFooterNotification(), new RunesAttractor()),
            new FooterButton("fight"),
            new FooterButton("heroes").With(new ShardsAttractor(), new HeroesFooterNotification())
        );

    private Node[] Layout() =>
        [
            new Canvas(Layers.Scene).With(Sections(), FooterController),
            new Canvas(Layers.Popups).With(
                popupsContainer.With(stageInProgressPopup, unitUnlockedPopup, settingsPopup, new ElementsPopup())
            ),
        ];

    // Each brings its own backdrop, as the shrines are in the world behind the canvas.
    private static SafeArea Sections()
    {
        var sections = new SafeArea();
        sections.Add(new ShopSectionController());
        sections.Add(new BlessingsSectionController());
        sections.Add(new FightSectionController());
        sections.Add(new HeroesSectionController());
        return sections;
    }
}
