using System.Runtime.InteropServices;

namespace Tallowfen.Engine;

/// <summary>Short texts that pop up at a point of the world, drift upwards and fade. The oldest give way in a crowd.</summary>
public sealed class FloatingNumbers(TextStyle style) : Renderer
{
    private const int Limit = 40;
    private const int LayoutsKept = 512;
    private const float Life = 0.7f;
    private const float Rise = 0.5f;

    private readonly List<Number> numbers = [];
    private readonly Dictionary<string, TextLayout> layouts = [];
    private int shownCount;

    public void Show(string text, Vector2 position, Color color, float scale = 1)
    {
        if (numbers.Count == Limit)
            numbers.RemoveAt(0);

        // Stepping by the golden ratio fans out numbers that land on one spot.
        var sideways = (shownCount++ * 0.618f % 1 - 0.5f) * 0.5f;
        numbers.Add(new(text, position + new Vector2(sideways, 0.25f), color, scale));
    }

    protected override void Update()
    {
        foreach (ref var number in CollectionsMarshal.AsSpan(numbers))
            number.Age += Time.Delta;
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
            pose.Translation = Vector2.Transform(
                number.Position + new Vector2(0, Rise * Ease.OutCubic.Apply(progress)),
                toScreen
            );
            painter.Transform = pose;
            layout.Draw(
                painter,
                default,
                TextAlign.Center,
                false,
                style,
                number.Color.WithAlpha(Math.Min(1, 4 * (1 - progress)))
            );
        }
    }

    private void ForgetLayouts()
    {
        foreach (var layout in layouts.Values)
            layout.Dispose();
        layouts.Clear();
    }

    private record struct Number(string Text, Vector2 Position, Color Color, float Scale, float Age = 0);
}
