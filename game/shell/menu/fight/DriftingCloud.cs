namespace Tallowfen.Velmora.MainMenu;

/// <summary>A cloud that crosses the sky to the right and comes round again.</summary>
public sealed class DriftingCloud(string spriteId, float speed) : Image(Sprites.Get("Props", spriteId))
{
    protected override void Update()
    {
        var reach = (Screen.Width + Width) / 2;
        var x = AnchoredPosition.X + speed * Time.UnscaledDelta;
        AnchoredPosition = AnchoredPosition.WithX(x > reach ? -reach : x);
    }
}
