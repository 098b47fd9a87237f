/*
 * Checks that what the energy, quest and shop configurations name exists: resources, enemies,
 * heroes and store products. Check runs CheckLiveOps and then CheckShop; both pass plain rewards
 * and costs to Resources, and weighted bundles to Box, which ends in Resources too. Findings go
 * through a Link into the mistakes and faults lists that the whole class shares. They are advice
 * that doesn't stop the game, except for the paymentId of an offer paid with a resource, which
 * OneOf checks.
 */
using System.Text.Json.Nodes;
using Tallowfen.Velmora.Shop;

namespace Tallowfen.Velmora.Shell;

public sealed partial class ContentReferences
{
    private void CheckLiveOps()
    {
        var energyPlace = File("Energy");
        // Resources reads only the id, so the starting amount is not checked here.
        Resources(energyPlace, "tokenId", new OrvelResource(Energy.tokenId, Energy.startingEnergy));
        Resources(energyPlace, "fullPackCost", Energy.fullPackCost);

        Box(File("Quests"), "dailyMainGoalRewards", Quests.dailyMainGoalRewards);
        Box(File("Quests"), "weeklyMainGoalRewards", Quests.weeklyMainGoalRewards);
        foreach (var quest in Quests.dailyQuests.Concat(Quests.weeklyQuests))
        {
            var place = File("Quests").In($"id {quest.id}");
            Box(place, "rewards", quest.rewards);
            // For these two types the parameter is itself a resource id, and the amount of 1 only
            // completes the record. A quest type in neither branch has its parameter left
            // unchecked.
            if (quest.type is QuestType.SpendCurrency or QuestType.ReceiveCurrency)
                Resources(place, "parameter", new OrvelResource(quest.parameter, 1));
            else if (
                quest.type
                is QuestType.KillEnemies
                    or QuestType.PickUpgrades
                    or QuestType.DealDamage
                    or QuestType.LevelUpUnit
            )
            {
                // A parameter of "7" must be an enemy's id for KillEnemies and a hero's id for the
                // other three types, while "-1" passes for all four. Text that is no integer fails
                // at TryParse, before a catalogue is asked.
                var isKnown =
                    int.TryParse(quest.parameter, out var id)
                    && (id == -1 || (quest.type == QuestType.KillEnemies ? Enemies.Has(id) : Heroes.Has(id)));
                // A quest of an id that names nothing counts nothing.
                place.Advise(isKnown, "parameter", $"'{quest.parameter}' is neither -1 nor a known id");
            }
        }
    }

    private void CheckShop()
    {
        if (Shop is null)
            return;
        // When ReadText gives null the list is empty, so each IAP offer is then reported.
        var products = JsonNode
            .Parse(ContentFiles.ReadText("store/products.json") ?? "[]")!
            .AsArray()
            .Select(product => (string)product!["id"]!)
            .ToArray();
        foreach (var section in Shop.sections)
        {
            foreach (var offer in section.elements)
            {
                var place = File("Shop").In($"id {section.id}").In($"offer {offer.id}");
                // An offer that the store doesn't sell costs nothing and is never granted.
                if (offer.paymentType == PaymentType.IAP)
                    place.Advise(
                        products.Contains(offer.paymentId),
                        "paymentId",
                        $"'{offer.paymentId}' is none of {string.Join(", ", products)}"
                    );
                else if (offer.paymentType == PaymentType.Resource)
                    place.OneOf("paymentId", offer.paymentId, "hc");
                // The directRewards of an offer are looked at only when it has no gachaRewards.
                if (offer.gachaRewards is { } box)
                    Box(place, "gachaRewards", box.possibleBundles);
                else
                    Resources(place, "directRewards", offer.directRewards.Select(reward => reward.resource));
            }
        }
    }

    /// <summary>Whether the game knows a resource by this id.</summary>
    public bool IsKnownResource(string id) =>
        id.Split('_') switch
        {
            ["hc" or "energy"] => true,
            ["shard", "unit", var hero] => int.TryParse(hero, out var number) && Heroes.Has(number),
            ["rune", var rune] => int.TryParse(rune, out var number) && Runes.Has(number),
            ["goddess", "token", var goddess] => int.TryParse(goddess, out var number) && Goddesses.Has(number),
            _ => false,
        };

    /// <summary>Told of each resource that the game knows, with where it was named, for whoever checks its art.</summary>
    public Action<Place, string, string>? KnownResource { get; init; }

    /// <summary>
    /// An id such as "shard_unit_3" is split at its underscores and is known only if hero 3 exists.
    /// Unknown ids are reported, known ones are passed on to KnownResource, and an empty sequence
    /// does neither.
    /// </summary>
    private void Resources(Link place, string field, params IEnumerable<OrvelResource> resources)
    {
        foreach (var resource in resources)
        {
            // The economy refuses to give what it doesn't know, and the game plays on without it.
            if (place.Advise(IsKnownResource(resource.id), field, $"there is no resource '{resource.id}'"))
                KnownResource?.Invoke(place.Place, field, resource.id);
        }
    }

    private void Box(Link place, string field, List<GachaBundle> bundles)
    {
        // An empty list fails here but passes the next check, as TrueForAll holds for no elements,
        // so it is reported once.
        place.Advise(bundles.Exists(bundle => bundle.weight > 0), field, "no bundle has any weight");
        place.Advise(bundles.TrueForAll(bundle => bundle.bundle.Count > 0), field, "a bundle is empty");
        Resources(place, field, bundles.SelectMany(bundle => bundle.bundle));
    }
}
