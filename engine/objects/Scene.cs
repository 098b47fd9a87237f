namespace Tallowfen.Engine;

/// <summary>The root of everything that is loaded and unloaded together.</summary>
public sealed class Scene : Node
{
    internal Scene(string name)
    {
        Name = name;
        Scene = this;
    }

    internal Scene Open()
    {
        WakeSubtree();
        RefreshActivity();
        return this;
    }
}
