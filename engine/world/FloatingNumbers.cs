using System.Runtime.InteropServices;

namespace Tallowfen.Engine;

/// <summary>Short texts that pop up at a point of the world, drift upwards and fade. They never cover each other.</summary>
public sealed class FloatingNumbers(TextStyle style) : Renderer
{
    private const int Limit = 24;
    private const int LayoutsKept = 512;
    private const float Life = 0.65f;

    /// <summary>Until this age, a text gives way only to a larger one.</summary>
    private const float TimeToRead = 0.3f;

    /// <summary>The same for all, so that those that start apart stay apart.</summary>
    private const float RiseSpeed = 0.7f;

    /// <summary>The places to try, best first, in steps of the text's own size.</summary>
    private static readonly Vector2[] Places = [new(0, 1), new(-1.05f, 0.6f), new(1.05f, 0.6f), new(0, -0.1f)];

    private readonly List<Number> numbers = [];
    private readonly Dictionary<string, TextLayout> layouts = [];

    /// <summary>The room that each text takes up now, in world units.</summary>
    public IEnumerable<Rect> Shown => numbers.Select(static number => number.Room);

    /// <summary>False when it is left out, as the texts that would have to make room are still being read.</summary>
    public bool Show(string text, Vector2 position, Color color, float scale = 1)
    {
        if (numbers.Count == Limit && numbers[0].Outlasts(scale))
            return false;

        // An estimate, so that nothing is laid out unless it is drawn.
        var size = new Vector2(0.6f * text.Length + 0.45f, 1) * style.Size * scale / Camera.ScreenUnitsPerWorldUnit;
        var view = Camera.Main.View;
        var (best, leastLoss) = (default(Rect), float.PositiveInfinity);
        foreach (var place in Places)
        {
            var center = position + place * size;
            var x = Math.Max(view.Min.X + size.X / 2, Math.Min(center.X, view.Max.X - size.X / 2));
            var room = Rect.Around(center.WithX(x), size);
            if (LossFromClearing(room, scale) is var loss && loss < leastLoss)
                (best, leastLoss) = (room, loss);
            if (leastLoss == 0)
                break;
        }
        if (float.IsInfinity(leastLoss))
            return false;

        for (var i = numbers.Count - 1; i >= 0 && leastLoss > 0; i--)
        {
            if (numbers[i].Room.Overlaps(best))
                numbers.RemoveAt(i);
        }
        if (numbers.Count == Limit)
            numbers.RemoveAt(0);
        numbers.Add(new(text, best, color, scale));
        return true;
    }

    protected override void Update()
    {
        // They stop and slow down with the game, but nobody reads faster at double speed.
        var seconds = Math.Min(Time.Delta, Time.UnscaledDelta);
        var rise = new Vector2(0, RiseSpeed * seconds);
        foreach (ref var number in CollectionsMarshal.AsSpan(numbers))
            (number.Age, number.Room) = (number.Age + seconds, new(number.Room.Min + rise, number.Room.Max + rise));
        numbers.RemoveAll(static number => number.Age >= Life);
    }

    protected override void OnDestroy() => ForgetLayouts();

    protected internal override void Draw(Painter painter)
    {
        if (layouts.Count > LayoutsKept)
            ForgetLayouts();
        var toScreen = Camera.Main.WorldToScreenMatrix;
        foreach (var number in numbers)
        {
            if (!layouts.TryGetValue(number.Text, out var layout))
                layouts[number.Text] = layout = new(RichText.Parse(number.Text, style), 1, float.PositiveInfinity);
            var progress = number.Age / Life;

            // The pop has two sizes only: every new size means rasterising the glyphs again.
            var pose = Matrix3x2.CreateScale(number.Scale * (progress < 0.12f ? 1.25f : 1));
            pose.Translation = Vector2.Transform(number.Room.Center, toScreen);
            painter.Transform = pose;
            layout.Draw(
                painter,
                default,
                TextAlign.Center,
                false,
                style,
                number.Color.WithAlpha(Math.Min(1, 7 * (1 - progress)))
            );
        }
    }

    /// <summary>The seconds on show that the texts in the way would lose; infinite if one of them must stay.</summary>
    private float LossFromClearing(Rect room, float scale)
    {
        var loss = 0f;
        foreach (ref readonly var number in CollectionsMarshal.AsSpan(numbers))
        {
            if (!number.Room.Overlaps(room))
                continue;
            if (number.Outlasts(scale))
                return float.PositiveInfinity;
            loss += Life - number.Age;
        }
        return loss;
    }

    private void ForgetLayouts()
    {
        foreach (var layout in layouts.Values)
            layout.Dispose();
        layouts.Clear();
    }

    private record struct Number(string Text, Rect Room, Color Color, float Scale, float Age = 0)
    {
        public readonly bool Outlasts(float newScale) => Age < TimeToRead && Scale >= newScale;
    }
}
