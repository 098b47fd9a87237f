namespace Tallowfen.Engine;

/// <summary>A bar that shows a share from 0 to 1 as the width of its fill.</summary>
public class Slider : UiNode
{
    /// <param name="track">Drawn behind, over the whole bar.</param>
    /// <param name="fill">Grows from the left.</param>
    /// <param name="inset">The gap between the two.</param>
    public Slider(UiNode track, UiNode fill, float inset = 0)
    {
        Bar = fill;
        this.With(track.Fill(), new UiNode().Fill(inset).With(fill));
        Value = 0;
    }

    public UiNode Bar { get; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Bar.Active = field > 0;
            Bar.SetAnchors(Vector2.Zero, new(field, 1), Vector2.Zero);
        }
    }

    public ValueTween SlideTo(float value, float duration) =>
        this.Animate(Value, value, duration, step => Value = step);
}
