/*
 * Raises a card with a text above a tab, holds it, lowers it and then deactivates the whole node.
 * Show sets messageTarget in the same step that activates the node, because LateUpdate reads it
 * without a null check to stay level with the tab.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>The note that rises from behind a locked tab to say when it opens.</summary>
public sealed class FooterLockedMessage : UiNode
{
    private const float Rise = 230;

    private readonly Label lockedLabel = new(Fonts.Small);
    private readonly Box lockedContainer = Kit.Card(Palette.Cream).Sized(226, 130).Pivoted(Anchor.Bottom);
    private UiNode? messageTarget;

    public FooterLockedMessage() =>
        this.Sized(0)
            .At(Anchor.Bottom)
            .Hidden()
            .With(
                lockedContainer.With(
                    lockedLabel.Fill(new(14, 10)),
                    Kit.Picture("Ui", "tooltip_arrow").At(Anchor.Bottom, 0, -8)
                )
            );

    public void Show(string text, UiNode tab)
    {
        (lockedLabel.Text, messageTarget, Active) = (text, tab, true);
        // A second tap restarts the note; without this, two sequences would move the same
        // container.
        this.KillTweens();
        this.Sequence()
            .Append(lockedContainer.MoveLocalY(Rise, 0.5f).From(0))
            .Append(lockedContainer.MoveLocalY(0, 0.5f).Delay(1.2f))
            .OnComplete(() => Active = false);
    }

    protected override void LateUpdate() => Position = Position.WithX(messageTarget!.Position.X);
}
