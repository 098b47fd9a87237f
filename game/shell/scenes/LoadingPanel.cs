namespace Tallowfen.Game;

/// <summary>The busy panel: it holds the screen while an outside service answers.</summary>
public sealed class LoadingPanel : UiNode
{
    public LoadingPanel() => this.Fill().Hidden().With(new Box(Palette.Dim).Fill().Solid(), Kit.Spinner(200));

    public void Open() => Active = true;

    public void Close() => Active = false;
}
