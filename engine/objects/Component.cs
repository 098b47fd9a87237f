namespace Tallowfen.Engine;

/// <summary>A behaviour with no place of its own: it rides on a node.</summary>
public abstract class Component : Behaviour
{
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    private protected override bool CanRunRoutines => IsAlive && Node is { ShouldRun: true };

    internal void Refresh() => SetRunning(IsAlive && Enabled && Node is { IsActiveInHierarchy: true });

    internal override void DestroyNow()
    {
        Die();
        Node?.Forget(this);
    }
}
