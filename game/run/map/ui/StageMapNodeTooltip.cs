namespace Tallowfen.Velmora.Stages.Map.UI;

/// <summary>Says what a node is, and which kinds of reward it can give.</summary>
public sealed class StageMapNodeTooltip : UiNode
{
    public StageMapNode? InspectedNode { get; private set; }

    public void Open(StageMapNode stageMapNode) => InspectedNode = stageMapNode;
}
