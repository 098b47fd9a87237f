/*
 * Keeps the tabs' layout in step with the open section and passes requests on to the main menu.
 * Initialize gives the tabs their ids and resting places, which ArrangeTabs relies on. Taps come
 * back through SelectSection or ShowLockedMessage. SelectSection reports each request to the menu,
 * but moves tabs and opens a section only when the index differs from activeButtonIndex.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>The row of tabs along the bottom of the main menu. The open section's tab is wider and taller.</summary>
public sealed class FooterController : UiNode
{
    public const float ButtonsHeight = 200;

    private const float SelectedGrowth = 0.35f;
    private const float SelectedRise = 30;

    private readonly FooterLockedMessage lockedMessage = new();
    private int activeButtonIndex;

    public FooterController(params FooterButton[] buttons)
    {
        Buttons = buttons;
        this.DockBottom(ButtonsHeight)
            .With(lockedMessage, new Box(Palette.Slate).DockBottom(ButtonsHeight - 30).Solid())
            .With(buttons);
    }

    /// <summary>By section id.</summary>
    public IReadOnlyList<FooterButton> Buttons { get; }

    private static MainMenuController Menu => MainMenuController.Instance;
    private float TabWidth => Width / Buttons.Count;

    public void Initialize(int activeSectionIndex)
    {
        // Positions are tab centres measured from the middle of the row: five tabs in a width of
        // 1000 stand at -400, -200, 0, 200 and 400.
        for (var i = 0; i < Buttons.Count; i++)
            Buttons[i].SetUp(this, i, new(TabWidth, ButtonsHeight), TabWidth * (i + 0.5f) - Width / 2);
        SelectSection(activeSectionIndex);
    }

    public void SelectSection(int sectionIndex)
    {
        Menu.OpenMenuSectionRequested(sectionIndex);
        if (sectionIndex == activeButtonIndex)
            return;
        activeButtonIndex = sectionIndex;
        ArrangeTabs();
        Menu.OpenMenuSection(sectionIndex);
    }

    /// <summary>
    /// Stages count from 0, so a section that unlocks at stage 4 is announced as 5; -1 means that
    /// no stage unlocks it.
    /// </summary>
    public void ShowLockedMessage(int index, UiNode tab) =>
        lockedMessage.Show(
            Menu.GetSectionUnlockStage(index) is var stage and not -1
                ? $"{GetTranslation("unlocks_at_stage")} {stage + 1}"
                : GetTranslation("coming_soon"),
            tab
        );

    public bool IsButtonLocked(int index) => !Menu.IsSectionUnlocked(index);

    public FooterButton? GetButtonByIndex(int index) => Buttons.ElementAtOrDefault(index);

    // The others give up exactly what the selected tab gains, so the row always fills the screen.
    private void ArrangeTabs()
    {
        var left = -Width / 2;
        foreach (var tab in Buttons)
        {
            var isSelected = tab.Id == activeButtonIndex;
            // With five tabs of 200, the selected one gets 270 and the others 182.5 each, which
            // again makes 1000.
            var width = TabWidth * (1 + (isSelected ? SelectedGrowth : -SelectedGrowth / (Buttons.Count - 1)));
            if (isSelected)
                tab.SelectButton(left + width / 2, width, ButtonsHeight + SelectedRise);
            else
                tab.DeselectButton(left + width / 2, width);
            left += width;
        }
    }
}
