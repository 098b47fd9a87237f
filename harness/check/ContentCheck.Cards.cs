namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private const int CardsOnOffer = 3;

    private void CheckCards()
    {
        foreach (var (card, place) in cards.Placed(File("UpgradeCards")))
        {
            if (card.entityType != (int)EntityType.Unit)
                continue;
            place.Text("nameKey", card.nameKey);
            place.Text("descriptionKey", card.descriptionKey);
        }
        CheckUnlocksComeFromOutsideACycle();
    }

    /// <summary>
    /// A card that its own unlocks come round to can never be offered. Those that can be are found from the cards that
    /// need nothing, one unlock at a time, so that the check costs what the unlocks hold.
    /// </summary>
    private void CheckUnlocksComeFromOutsideACycle()
    {
        // An unlock that names no card is reported as such, and counts here as held.
        var waiting = new Dictionary<int, int>();
        var unlocks = new Dictionary<int, List<UpgradeCard>>();
        var ready = new Queue<int>();
        foreach (var card in cards.All)
        {
            var needed = card.unlockedByIds.Where(cards.Has).Distinct().ToList();
            needed.ForEach(id => (unlocks.TryGetValue(id, out var list) ? list : unlocks[id] = []).Add(card));
            waiting[card.id] =
                needed.Count == 0 ? 0
                : card.unlockLogicalOperation == 0 ? needed.Count
                : 1;
            if (waiting[card.id] == 0)
                ready.Enqueue(card.id);
        }
        while (ready.TryDequeue(out var id))
        {
            foreach (var unlocked in unlocks.GetValueOrDefault(id) ?? [])
            {
                if (waiting[unlocked.id] > 0 && --waiting[unlocked.id] == 0)
                    ready.Enqueue(unlocked.id);
            }
        }
        foreach (var (card, place) in cards.Placed(File("UpgradeCards")))
            place.Require(
                waiting[card.id] == 0,
                "unlockedByIds",
                "can never be unlocked, as its unlocks come round to it"
            );
    }

    private void CheckEffects()
    {
        var visuals = new VfxPool();
        foreach (var (effect, place) in effects.Placed(File("Effects")))
        {
            var isWallVisual = effect.fxName is "BarrierVfx" or "RessurectVfx" || effect.fxName.StartsWith("ShieldVfx");
            place.Require(
                effect.fxName == "" || isWallVisual || visuals.VfxExist(effect.fxName),
                "fxName",
                $"there is no visual '{effect.fxName}'"
            );
        }
    }

    /// <summary>The cards of the richest path through a stage: each wave but a battle's last, a rest and every shop slot.</summary>
    private static int PicksIn(StageData stage)
    {
        int PicksAt(MapNodeType kind, int floor) =>
            kind switch
            {
                MapNodeType.Battle or MapNodeType.Elite => Math.Max(
                    0,
                    (stage.GetBattle(kind, floor)?.waves.Count ?? 0) - 1
                ),
                MapNodeType.Rest => 1,
                MapNodeType.Shop => stage.shop.cards.Count,
                MapNodeType.Random => stage
                    .randoms.OnFloor(floor)
                    ?.possibleNodes.Where(node => node.nodeType != MapNodeType.Random)
                    .Select(node => PicksAt(node.nodeType, floor))
                    .DefaultIfEmpty()
                    .Max()
                    ?? 0,
                _ => 0,
            };

        return stage
                .floors.Index()
                .Sum(floor =>
                    floor.Item.possibleNodes.Select(node => PicksAt(node.nodeType, floor.Index)).DefaultIfEmpty().Max()
                ) + Math.Max(0, stage.bossBattle.waves.Count - 1);
    }
}
