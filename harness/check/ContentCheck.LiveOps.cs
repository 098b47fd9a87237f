/*
 * Checks the ads, energy, quests and shop settings against the stages and the art and texts they
 * name. CheckLiveOps puts the daily and weekly quests through the same group check, while
 * CheckShop goes from sections down to single offers, narrowing the place at each step so that a
 * mistake names both.
 */
using Tallowfen.Velmora.Shop;

namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private void CheckLiveOps()
    {
        File("Ads").Require(ads.androidRewardedAdUnitId is { Length: > 0 }, "androidRewardedAdUnitId", "is empty");
        // A stage that costs more than the soft cap is a mistake; one that costs exactly the cap
        // passes.
        File("Energy")
            .Require(
                stages.All.All(stage => stage.energyCost <= energy.softCap),
                "softCap",
                "is below the cost of a stage"
            );
        CheckQuestGroup("daily", quests.dailyQuests, quests.dailyQuestsAmount, quests.unlockStage);
        CheckQuestGroup("weekly", quests.weeklyQuests, quests.weeklyQuestsAmount, quests.unlockStage);
    }

    private void CheckQuestGroup(string group, List<QuestSetupConfig> options, int amount, int unlockStage)
    {
        var stageCount = stages.All.Count();
        // Both ends are tested: with 10 stages and an unlock at 3, the stages 3 to 10 must each
        // offer enough quests. An unlock beyond the last stage leaves nothing to test.
        for (var stage = Math.Max(0, unlockStage); stage <= stageCount; stage++)
            File("Quests")
                .Require(
                    options.Count(option => option.IsOffered(stage)) >= amount,
                    $"{group}Quests",
                    $"too few are offered at stage {stage}"
                );
        foreach (var quest in options)
            File("Quests").In($"id {quest.id}").Text("localizationId", quest.localizationId);
    }

    private void CheckShop()
    {
        // With the shop opening at stage 5, some section must open at 5 or earlier; an empty list
        // of sections fails too.
        File("Shop")
            .Require(
                shop.sections.Exists(section => section.unlockStage <= shop.unlockStage),
                "sections",
                "none is open when the shop unlocks"
            );
        foreach (var section in shop.sections)
        {
            var place = File("Shop").In($"id {section.id}");
            place.Text("titleId", section.titleId);
            place.Positive("elementsAmount", section.elementsAmount);
            foreach (var offer in section.elements)
                CheckOffer(place.In($"offer {offer.id}"), offer);
        }
    }

    private static void CheckOffer(Place place, ShopElementConfig offer)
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

        if (offer.gachaRewards is { } box)
        {
            place.Sprite("gachaRewards.iconId", ResourceLook.Atlas, box.iconId);
            // An offer with a box is judged by the box alone, so its direct rewards may be empty.
            return;
        }
        place.Require(offer.directRewards.Count > 0, "directRewards", "the offer gives nothing");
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
