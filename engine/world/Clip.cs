namespace Tallowfen.Engine;

/// <summary>One animation state: a function from progress, 0 to 1, to a pose.</summary>
public sealed record Clip(string Name, float Length, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>Callbacks at times in seconds, in order. One at the clip's length marks its end.</summary>
    public IReadOnlyList<(float Time, Action Callback)> Events { get; init; } = [];

    /// <summary>A pose that shows each frame for an equal share of the clip.</summary>
    public static Action<float> Frames(ISpriteHolder holder, params Sprite[] frames) =>
        progress =>
            holder.Sprite =
                frames.Length == 0 ? null : frames[Math.Min(frames.Length - 1, (int)(progress * frames.Length))];
}
