namespace Tallowfen.Engine;

/// <summary>Shows a piece of interface in the world, such as a label or a bar. It is laid out in screen units and takes no taps.</summary>
public sealed class WorldPanel : Renderer
{
    private readonly UiNode content;

    public WorldPanel(UiNode content)
    {
        this.content = content;
        Add(new Node().Scaled(1 / Camera.ScreenUnitsPerWorldUnit).With(content));
    }

    protected internal override void Draw(Painter painter)
    {
        painter.RestingScale = 1;
        FrameRenderer.DrawTree(painter, content, Camera.Main.WorldToScreenMatrix, painter.Alpha, 1);
    }
}
