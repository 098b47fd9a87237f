using System.Text.Json.Nodes;
using Tallowfen.Velmora.Shop;

namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private void CheckLiveOps()
    {
        File("Ads").Require(ads.androidRewardedAdUnitId is { Length: > 0 }, "androidRewardedAdUnitId", "is empty");
        var energyPlace = File("Energy");
        energyPlace.Require(
            stages.All.All(stage => stage.energyCost <= energy.softCap),
            "softCap",
            "is below the cost of a stage"
        );
        CheckResources(energyPlace, "tokenId", new OrvelResource(energy.tokenId, energy.startingEnergy));
        CheckResources(energyPlace, "fullPackCost", energy.fullPackCost);

        CheckQuestGroup(
            "daily",
            quests.dailyQuests,
            quests.dailyQuestsAmount,
            quests.dailyMainGoalRewards,
            quests.unlockStage
        );
        CheckQuestGroup(
            "weekly",
            quests.weeklyQuests,
            quests.weeklyQuestsAmount,
            quests.weeklyMainGoalRewards,
            quests.unlockStage
        );
    }

    private void CheckQuestGroup(
        string group,
        List<QuestSetupConfig> options,
        int amount,
        List<GachaBundle> chest,
        int unlockStage
    )
    {
        CheckBox(File("Quests"), $"{group}MainGoalRewards", chest);
        for (var stage = Math.Max(0, unlockStage); stage <= stages.All.Count(); stage++)
            File("Quests")
                .Require(
                    options.Count(option => option.IsOffered(stage)) >= amount,
                    $"{group}Quests",
                    $"too few are offered at stage {stage}"
                );
        foreach (var (quest, place) in Index("Quests", options, quest => quest.id).Placed)
        {
            place.Text("localizationId", quest.localizationId);
            CheckBox(place, "rewards", quest.rewards);
            if (quest.type is QuestType.SpendCurrency or QuestType.ReceiveCurrency)
                CheckResources(place, "parameter", new OrvelResource(quest.parameter, 1));
            else if (
                quest.type
                is QuestType.KillEnemies
                    or QuestType.PickUpgrades
                    or QuestType.DealDamage
                    or QuestType.LevelUpUnit
            )
            {
                var isKnown =
                    int.TryParse(quest.parameter, out var id)
                    && (id == -1 || (quest.type == QuestType.KillEnemies ? enemies.Has(id) : heroes.Has(id)));
                place.Require(isKnown, "parameter", $"'{quest.parameter}' is neither -1 nor a known id");
            }
        }
    }

    private void CheckShop()
    {
        var products = JsonNode
            .Parse(ContentFiles.ReadText("store/products.json") ?? "[]")!
            .AsArray()
            .Select(product => (string)product!["id"]!)
            .ToArray();
        File("Shop")
            .Require(
                shop.sections.Exists(section => section.unlockStage <= shop.unlockStage),
                "sections",
                "none is open when the shop unlocks"
            );
        foreach (var (section, place) in Index("Shop", shop.sections, section => section.id).Placed)
        {
            place.Text("titleId", section.titleId);
            place.Positive("elementsAmount", section.elementsAmount);
            place.Require(
                section.elements.DistinctBy(offer => offer.id).Count() == section.elements.Count,
                "elements",
                "an id is used twice"
            );
            foreach (var offer in section.elements)
                CheckOffer(place.In($"offer {offer.id}"), offer, products);
        }
    }

    private void CheckOffer(Place place, ShopElementConfig offer, string[] products)
    {
        if (!string.IsNullOrEmpty(offer.titleId))
            place.Text("titleId", offer.titleId);
        OptionalSprite("patternId", "Shop", offer.patternId);
        OptionalSprite("gradientId", "Shop", offer.gradientId);
        place.Require(
            offer.collectCooldown == 0 || offer.collectLimit > 0,
            "collectCooldown",
            "needs a collectLimit too"
        );
        if (offer.paymentType == PaymentType.IAP)
            place.OneOf("paymentId", offer.paymentId, products);
        else if (offer.paymentType == PaymentType.Resource)
            place.OneOf("paymentId", offer.paymentId, "hc");

        if (offer.gachaRewards is { } box)
        {
            place.Sprite("gachaRewards.iconId", ResourceLook.Atlas, box.iconId);
            CheckBox(place, "gachaRewards", box.possibleBundles);
            return;
        }
        place.Require(offer.directRewards.Count > 0, "directRewards", "the offer gives nothing");
        CheckResources(place, "directRewards", offer.directRewards.Select(reward => reward.resource));
        offer.directRewards.ForEach(reward =>
            OptionalSprite("directRewards.iconId", ResourceLook.Atlas, reward.iconId)
        );

        void OptionalSprite(string field, string atlas, string? id)
        {
            if (!string.IsNullOrEmpty(id))
                place.Sprite(field, atlas, id);
        }
    }
}
