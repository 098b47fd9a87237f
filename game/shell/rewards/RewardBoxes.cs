namespace Tallowfen.Velmora.Rewards;

/// <summary>The boxes of a ceremony, side by side.</summary>
public sealed class RewardBoxes : Row
{
    public RewardBoxes()
        : base(spacing: 20) => this.Sized(940, 500);

    /// <summary>The seconds until the boxes open.</summary>
    public static float GetShakeAnimationLength() => RewardBox.OpensAt;

    public void Initialize(List<string>? boxIds)
    {
        var ids = boxIds is { Count: > 0 } ? boxIds : [Constants.DefaultBox];
        var boxWidth = (Width - Spacing * (ids.Count - 1)) / ids.Count;

        DestroyChildren();
        foreach (var id in ids)
            Add(new RewardBox()).Initialize(id, boxWidth, Height);
    }
}
