/*
 * Carries the run through one node, from the map into the node's scene and back. Confirming a node
 * on the map calls NodeSelected, which records the start and lets HandleNodeSelection pick the
 * record and load its scene over the hidden map. Once NodeCompleted has stored the result and set
 * the phase to Finished, CloseNode starts ReturnToMap, which unloads the scene, animates the
 * result and then ends the stage or frees the map for the next node. The phase field keeps these
 * steps in order.
 */
namespace Tallowfen.Velmora.Stages;

public sealed partial class StageController
{
    public const string BattleSceneId = "Battle";
    public const string RestSceneId = "Rest";
    public const string ShopSceneId = "Shop";
    public const string TreasureSceneId = "Treasure";

    /// <summary>As chosen on the map: a Random node stays Random, whatever it turned into.</summary>
    private MapNodeType latestNodeType;
    private NodePhase phase;
    /// <summary>
    /// Initialize puts its own callback here when a new player's run goes straight into a node, so
    /// that it waits for that node to open.
    /// </summary>
    private Action? afterNodeOpened;

    /// <summary>A node's scene has been uncovered and started.</summary>
    public static event Action? OnNodeOpened;

    /// <summary>Each step is taken once, however often it is asked for.</summary>
    private enum NodePhase
    {
        None,
        Started,
        Finished,
        Closing,
    }

    /// <summary>Opens what this floor holds for a kind of node.</summary>
    public void HandleNodeSelection(MapNodeType nodeType)
    {
        // Only the local type is replaced. If nothing is revealed, it stays Random and is looked
        // up as a battle below.
        if (nodeType == MapNodeType.Random)
            nodeType = mapController.RevealRandomNode(Data, new(activeNode, CurrentFloor)) ?? nodeType;

        // Set before anything opens, because SkipUnplayableNode moves the phase on to Closing
        // within this same call. A rest or treasure node without a record falls through to
        // GetBattle, and is skipped if that finds nothing either.
        phase = NodePhase.Started;
        if (nodeType == MapNodeType.Rest && Data.rests.OnFloor(CurrentFloor) is { } rest)
            OpenRest(rest);
        else if (nodeType == MapNodeType.Treasure && Data.treasures.OnFloor(CurrentFloor) is { } treasure)
            OpenTreasure(treasure);
        else if (nodeType == MapNodeType.Shop)
            OpenShop(Data.shop);
        else if (Data.GetBattle(nodeType, CurrentFloor) is { } battle)
            OpenBattle(battle);
        else
            SkipUnplayableNode(nodeType);
    }

    /// <summary>Leaves a finished node for the map.</summary>
    public void CloseNode(string sceneId)
    {
        // A second call finds Closing and is dropped, so one node cannot start two returns.
        if (phase != NodePhase.Finished)
            return;
        phase = NodePhase.Closing;
        StartRoutine(ReturnToMap(sceneId));
    }

    private void NodeSelected(StageMapNode node)
    {
        if (phase != NodePhase.None)
            return;
        (nodeStatistics, paidCardsOfNode) = (new(), []);
        // Only the column is kept; the floor is the number of nodes completed.
        activeNode = node.Index.Column;
        Saves.RegisterNodeStart(activeNode);
        latestNodeType = node.NodeType;
        Report("startNode", new("nodeType", latestNodeType.ToString()), new("deck", GetUnitsLogData()));
        HandleNodeSelection(latestNodeType);
    }

    private void OpenBattle(BattleData battle)
    {
        StopMapMusic(fadeSeconds: 1);
        var showTutorial = GameManager.Instance.gameConfig.battleTutorialEnabled && !GameFlags.IsFirstBattleCompleted;
        LoadScene(
            BattleSceneId,
            () => BattleController.Instance.Initialize(battle, showTutorial),
            () => BattleController.Instance.StartBattle()
        );
    }

    private void LoadScene(string sceneId, Action onSceneLoaded, Action onTransitionCompleted)
    {
        // A new player's first node opens behind the start-up panel, which needs no cover.
        var isCovered = GameFlags.IsFirstBattleCompleted;
        if (!isCovered)
            canvas.Active = false;
        // The scene is initialized while still covered and started only once uncovered. The
        // stage's scene stays loaded, as ReturnToMap shows its canvas again.
        GameManager.Instance.LoadScene(
            sceneId,
            unloadNonBootScenes: false,
            isCovered ? TransitionType.ShowAndHide : TransitionType.None,
            onLoadCompleted: () =>
            {
                onSceneLoaded();
                canvas.Active = false;
            },
            onTransitionOutCompleted: () =>
            {
                onTransitionCompleted();
                NodeOpened();
            }
        );
    }

    private void NodeOpened()
    {
        OnNodeOpened?.Invoke();
        afterNodeOpened?.Invoke();
        afterNodeOpened = null;
    }

    // A fault in the configuration must not trap the player on a floor.
    private void SkipUnplayableNode(MapNodeType nodeType)
    {
        Log.Error($"Stage {CurrentStage} has no record for a {nodeType} node on floor {CurrentFloor}.");
        // Takes the steps of a played node: a waiting callback must still run, and CloseNode acts
        // only after NodeCompleted. Victory adds the node to nodesCompleted, so the run moves up a
        // floor.
        NodeOpened();
        NodeCompleted(NodeResult.Victory);
        CloseNode("");
    }

    private IEnumerator ReturnToMap(string sceneId)
    {
        yield return Wait.ForCallback(GameManager.Instance.TransitionScreen.RequestTransitionIn);
        yield return Scenes.Unload(sceneId);
        canvas.Active = true;
        // Touches stay blocked until the animation is over and the phase can go back to None.
        canvas.BlocksRaycasts = false;
        // OpenBattle stops the map music, while the other nodes' open methods leave it alone.
        if (sceneId == BattleSceneId)
            PlayMapMusic();

        // The map comes back as it was left, so that the player sees the result land on it.
        var isWon = latestNodeResult == NodeResult.Victory;
        // NodeCompleted has already added a won node. After a win in column 2 of floor 3 the list
        // holds four entries, so this gives (2, 3) and the map first shows only the three before
        // it. After a loss nothing was added, and activeNode still names the column.
        var (column, floor) = isWon ? (nodesCompleted[^1], CurrentFloor - 1) : (activeNode, CurrentFloor);
        mapController.UpdateNodes(nodesCompleted[..floor], column, scrollToFloor: false);
        yield return Wait.ForCallback(GameManager.Instance.TransitionScreen.RequestTransitionOut);
        yield return Wait.ForCallback(done =>
            mapController.UpdateNodesWithAnimation(column, floor, isWon, nodesCompleted, done)
        );
        yield return Wait.Seconds(0.5f);

        canvas.BlocksRaycasts = true;
        phase = NodePhase.None;
        // With 10 floors the boss stands on floor 10, and beating it makes CurrentFloor 11, which
        // is what IsBossBeaten looks for.
        if (!isWon)
        {
            var isRetreat = latestNodeResult == NodeResult.Retreat;
            StageFailed(isRetreat, wasInBattle: isRetreat && sceneId == BattleSceneId);
        }
        else if (IsBossBeaten)
            StageCompleted();
        else
            InitializeStageMapTutorial();
    }
}
