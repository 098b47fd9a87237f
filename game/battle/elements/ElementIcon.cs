namespace Tallowfen.Velmora.Elements;

/// <summary>An element's badge, which asks for the chart of elements when pressed.</summary>
public sealed class ElementIcon : AnimatedButton
{
    public ElementIcon() => this.Sized(96).With(new Image().Fill()).OnTap(OnElementIconPressed);

    /// <summary>The badges are switched off throughout the game, whatever the element.</summary>
    public void Setup(int elementId, bool isInteractable) => Active = false;

    private static void OnElementIconPressed() => ElementsManager.RaiseElementIconClick();
}
