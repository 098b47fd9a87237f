/*
 * Draws one tab and animates it between its resting and selected shapes, while FooterController
 * decides which section opens. SetUp has to run first, as it hands over the controller, the id and
 * the resting size that later calls build on. A tap goes through HandleTap to the controller,
 * which may answer by calling SelectButton or DeselectButton on the tabs. Those two move the tab
 * and its icon with separate tweens, and selectionState keeps the icon's part from replaying.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>One tab of the footer, named after its section. A badge added to it sits on its top right corner.</summary>
public sealed class FooterButton : Button
{
    private const float IconY = 130;
    private const float SlideTime = 0.2f;

    private static readonly Color BgLockedColor = Color.FromBytes(227, 227, 227);
    private static readonly Color LabelLockedColor = new(0.509434f, 0.509434f, 0.509434f);
    private static readonly Color IconLockedColor = Color.White.WithAlpha(0.8f);

    private readonly Box background = Kit.Card(Color.White);
    private readonly Image icon;
    private readonly Image lockedIcon = Kit.Icon("lock", 64);
    private readonly Label nameLabel;

    private FooterController? controller;
    private SelectionState selectionState;
    private Vector2 originalSize;
    private bool isLocked;

    public FooterButton(string key)
    {
        icon = Kit.Icon("tab_" + key, 108);
        nameLabel = Kit.Text(key, Fonts.Small.Sized(36));

        // The background reaches past the sides to share an outline with its neighbours, and below the screen.
        this.Named(key)
            .Pinned(Anchor.Bottom)
            .OnTap(HandleTap)
            .With(
                background.Fill(new(-3, 0, -3, -40)),
                icon.At(Anchor.Bottom, 0, IconY),
                lockedIcon.At(Anchor.Bottom, 48, IconY - 22),
                nameLabel.DockBottom(52, 18, 10)
            );
    }

    /// <summary>Raised after every tap, locked or not.</summary>
    public event Action? OnButtonClicked;

    /// <summary>
    /// Idle, the state after SetUp, matches neither early return, so the first select or deselect
    /// runs in full.
    /// </summary>
    private enum SelectionState
    {
        Idle,
        Selected,
        Unselected,
    }

    public int Id { get; private set; }
    public float OriginalPositionX { get; private set; }

    private Color RestingColor => isLocked ? BgLockedColor : Color.White;

    /// <summary>
    /// The lock is read only here, so a section that unlocks later needs another SetUp before its
    /// tab looks and acts unlocked.
    /// </summary>
    public void SetUp(FooterController footer, int index, Vector2 size, float originalPositionX)
    {
        (controller, Id, OriginalPositionX) = (footer, index, originalPositionX);
        Size = originalSize = size;
        AnchoredPosition = new(originalPositionX, 0);
        selectionState = SelectionState.Idle;

        lockedIcon.Active = isLocked = footer.IsButtonLocked(index);
        background.Color = RestingColor;
        (icon.Color, icon.Saturation) = isLocked ? (IconLockedColor, 0) : (Color.White, 1);
        nameLabel.Color = isLocked ? LabelLockedColor : Palette.Ink;
    }

    public void SelectButton(float positionX, float width, float height)
    {
        if (selectionState == SelectionState.Selected)
            return;
        selectionState = SelectionState.Selected;
        background.Color = Palette.Cream;
        SlideTo(positionX, new(width, height));

        // An earlier deselect may still be moving the icon, and its tweens would pull against
        // these. The icon overshoots to 210 and settles at 175.
        icon.KillTweens();
        icon.Sequence()
            .Append(icon.ScaleTo(1.8f, 0.1f))
            .Append(icon.MoveAnchoredY(IconY + 80, 0.05f))
            .Append(icon.MoveAnchoredY(IconY + 45, 0.05f).Ease(Ease.InQuad));
    }

    public void DeselectButton(float positionX, float width)
    {
        // The slide comes before the state check because an unselected tab still has to shift when
        // the selection moves between two other tabs.
        SlideTo(positionX, originalSize.WithX(width));
        if (selectionState == SelectionState.Unselected)
            return;
        selectionState = SelectionState.Unselected;
        background.Color = RestingColor;

        icon.KillTweens();
        icon.ScaleTo(1, 0.1f);
        // The icon shrinks at once but drops only after the 0.2 seconds that the tab takes to
        // slide.
        icon.MoveAnchoredY(IconY, 0.1f).Delay(SlideTime);
    }

    public void EnableButton(bool enabled) => Enabled = enabled;

    public void KillAnimations()
    {
        this.KillTweens();
        icon.KillTweens();
    }

    private void SlideTo(float positionX, Vector2 size)
    {
        this.KillTweens();
        MoveAnchoredX(positionX, SlideTime).Ease(Ease.InCubic);
        SizeTo(size, SlideTime).Ease(Ease.InCubic);
    }

    /// <summary>
    /// Before SetUp there is no controller, so a tap only plays the sound and raises the event.
    /// </summary>
    private void HandleTap()
    {
        Audio.Play("ButtonClick");
        if (isLocked)
            controller?.ShowLockedMessage(Id, this);
        else
            controller?.SelectSection(Id);
        OnButtonClicked?.Invoke();
    }
}
