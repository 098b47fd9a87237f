namespace Tallowfen.Velmora.Theme;

/// <summary>Places things that move by themselves, and so can't be left to a row.</summary>
public static class Spread
{
    /// <summary>How far from the middle of an evenly spaced line one of its items stands.</summary>
    public static float Offset(int index, int count, float spacing) => spacing * (index - (count - 1) / 2f);
}
