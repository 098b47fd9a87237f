namespace Tallowfen.Velmora.Theme;

/// <summary>The order of the canvases, back to front. A scene may use the numbers just above its own.</summary>
public static class Layers
{
    public const int Scene = 0;
    public const int NodeScene = 10;
    public const int Popups = 20;
    public const int Tutorial = 30;
    public const int Shop = 40;

    /// <summary>Popups that can open over any screen, such as the energy refill.</summary>
    public const int SharedPopups = 50;
    public const int Ceremony = 60;

    /// <summary>The start-up panel, the transition cover and the busy panel.</summary>
    public const int Cover = 70;
    public const int Device = 80;
}
