namespace Tallowfen.Velmora.Theme;

/// <summary>The small motions that keep a screen alive. They chain in a layout and run on unscaled time.</summary>
public static class Motion
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Swells to a scale and back, taking so long each way.</summary>
        public T Pulsing(float scale = 1.06f, float seconds = 0.7f) =>
            node.With(new Cycle(2 * seconds, phase => node.Scale = new(float.Lerp(1, scale, Swell(phase)))));

        /// <summary>Squashes and stretches a little, as a figure at rest does. Give it a pivot at the feet.</summary>
        public T Breathing(float seconds = 1.6f) =>
            node.With(
                new Cycle(seconds, phase => node.Scale = Vector2.Lerp(Vector2.One, new(0.985f, 1.035f), Swell(phase)))
            );

        /// <summary>Turns clockwise, once in so many seconds.</summary>
        public T Spinning(float seconds) => node.With(new Cycle(seconds, phase => node.Rotation = -360 * phase));

        public T Swaying(float degrees = 4, float seconds = 2.4f) =>
            node.With(new Cycle(seconds, phase => node.Rotation = degrees * MathF.Sin(phase * MathF.Tau)));

        /// <summary>Drifts by an offset and back from wherever it has been put.</summary>
        public T Drifting(float x, float y, float seconds = 2)
        {
            var applied = Vector2.Zero;
            return node.With(
                new Cycle(
                    seconds,
                    phase =>
                    {
                        var offset = new Vector2(x, y) * Swell(phase);
                        node.LocalPosition += offset - applied;
                        applied = offset;
                    }
                )
            );
        }
    }

    /// <summary>Shows the frames in turn, each for so many seconds.</summary>
    public static T Flipping<T>(this T holder, Sprite[] frames, float seconds = 0.4f)
        where T : Node, ISpriteHolder => holder.With(new Cycle(seconds * frames.Length, Clip.Frames(holder, frames)));

    /// <summary>Springs from nothing to full size.</summary>
    public static ValueTween PopIn(this Node node, float delay = 0) =>
        node.ScaleTo(1, 0.35f).From(0).Ease(Ease.OutBack).Delay(delay).Unscaled();

    private static float Swell(float phase) => 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);

    /// <summary>Unlike an endless tween, it costs nothing while its node is hidden.</summary>
    private sealed class Cycle(float period, Action<float> pose) : Component
    {
        private float phase;

        protected override void OnEnable() => pose(phase);

        protected override void Update() => pose(phase = (phase + Time.UnscaledDelta / period) % 1);
    }
}
