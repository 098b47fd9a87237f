/*
 * Shows a chart with one row for each listed element, and opens it whenever ElementsManager
 * reports a pressed badge. Awake and OnDestroy pair the subscription.
 */
namespace Tallowfen.Velmora.Elements;

/// <summary>The chart of which element beats which, opened by any element badge.</summary>
public sealed class ElementsPopup : SimplePopup
{
    private readonly Column rowsContainer = new(8);
    private bool isInitialized;

    public ElementsPopup() =>
        ContentContainer.Add(
            Kit.Dialog("elements_relationships", Kit.Column(8, ElementPopupRow.Header(), rowsContainer)).Closable(Hide)
        );

    public void OpenPopup()
    {
        // Rows are built once, at the first call, so the elements must be loaded by then: an empty
        // chart would stay empty.
        if (!isInitialized)
        {
            foreach (var id in ElementPopupRow.Listed(ElementsManager.GetAllElements()))
                rowsContainer.Add(new ElementPopupRow()).Initialize(id);
            isInitialized = true;
        }
        // Without a main menu Current is null, which passes this test, and the popup shows.
        if (MainMenuController.Current is not { IsTutorialRunning: true })
            Show();
    }

    protected override void Awake() => ElementsManager.OnElementIconClick += OpenPopup;

    protected override void OnDestroy() => ElementsManager.OnElementIconClick -= OpenPopup;
}
