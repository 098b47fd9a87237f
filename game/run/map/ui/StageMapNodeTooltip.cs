/*
 * Describes a node beside its medallion. Open fills in the text and one icon for each kind of
 * reward, gathered from the current stage's data for the node's type and floor. LateUpdate then
 * compares the tooltip's height with the node's and closes it when the two drift apart.
 */
namespace Tallowfen.Velmora.Stages.Map.UI;

/// <summary>Says what a node is, and which kinds of reward it can give.</summary>
public sealed class StageMapNodeTooltip : BaseTooltip
{
    /// <summary>Resources whose ids begin with one of these share an icon.</summary>
    private static readonly string[] Families = [Constants.ShardId, Constants.RuneId, Constants.GoddessTokenId];

    private readonly Label descriptionLabel;
    private readonly Row rewardsContainer = new(spacing: 24);

    public StageMapNodeTooltip()
        : base(width: 620) =>
        content.With(descriptionLabel = new Label(Fonts.Body.Sized(38)).Wide(InnerWidth), rewardsContainer);

    public StageMapNode? InspectedNode { get; private set; }

    public void Open(StageMapNode stageMapNode)
    {
        if (!AllowOpen(stageMapNode.UI))
            return;
        descriptionLabel.Text = GetTranslation("node_info_" + stageMapNode.NodeType.ToString().ToLowerInvariant());
        // A kind without a description opens nothing, and InspectedNode keeps its earlier value.
        if (descriptionLabel.Text == "")
            return;

        InspectedNode = stageMapNode;
        var icons = RewardKeysOf(stageMapNode).ConvertAll(RewardIcon);
        rewardsContainer.DestroyChildren();
        rewardsContainer.With(icons).Active = icons.Count > 0;
        yDiff = stageMapNode.UI.Height * 0.55f;
        Open(stageMapNode.UI.Position);
    }

    // The wheel can scroll the map under an open tooltip, which must not be left pointing at nothing.
    protected override void LateUpdate()
    {
        // The vertical gap should stay near yDiff. For a node 200 high yDiff is 110, so the
        // tooltip stays while the gap is between 80 and 140.
        if (
            InspectedNode is null
            || Math.Abs(Position.Y - InspectedNode.UI.Position.Y) is var gap && Math.Abs(gap - yDiff) < 30
        )
            return;
        ResetClick();
        Close();
    }

    /// <summary>
    /// An id that begins with a family's prefix is cut down to that prefix, so two different shards
    /// end up as one key and one icon.
    /// </summary>
    private static List<string> RewardKeysOf(StageMapNode node) =>
        [
            .. BundlesOf(node)
                .SelectMany(option => option.bundle)
                .Select(resource => Array.Find(Families, resource.id.StartsWith) ?? resource.id)
                .Distinct(),
        ];

    private static IEnumerable<GachaBundle> BundlesOf(StageMapNode node)
    {
        // Without a current run there is no stage to ask, so the list is empty and Open hides the
        // row of icons.
        if (StageController.Current?.Data is not { } stage)
            return [];
        if (node.NodeType == MapNodeType.Treasure)
            return stage.treasures.OnFloor(node.Index.Floor)?.possibleRewards ?? [];
        // The rewards of all the battle's waves are put together. A node type with no battle on
        // this floor gives none.
        return (stage.GetBattle(node.NodeType, node.Index.Floor)?.waves ?? [])
            .SelectMany(wave => wave.rewards)
            .SelectMany(rewardId => StagesManager.Instance.GetBattleReward(rewardId).bundles);
    }

    /// <summary>
    /// The key of hc is its picture's name as it stands; the others need the "random_" prefix.
    /// </summary>
    private static Image RewardIcon(string key) =>
        Kit.Picture(ResourceLook.Atlas, key == EconomyCurrencies.hc ? key : "random_" + key).Sized(96).Named(key);
}
