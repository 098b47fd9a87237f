namespace Tallowfen.Engine;

/// <summary>Nodes whose content or size changed. They are arranged when a position is next needed.</summary>
internal sealed class LayoutQueue
{
    private readonly Queue<UiNode> pending = [];
    private bool isSettling;

    public void Add(UiNode node)
    {
        if (!node.IsLayoutPending)
            pending.Enqueue(node);
        node.IsLayoutPending = true;
    }

    public void Settle()
    {
        if (isSettling || pending.Count == 0)
            return;
        isSettling = true;
        try
        {
            // Arranging one node may queue its parent or children, but never the node itself again.
            while (pending.TryDequeue(out var node))
            {
                if (node.IsAlive)
                    node.Arrange();
                node.IsLayoutPending = false;
            }
        }
        finally
        {
            isSettling = false;
        }
    }
}
