/*
 * Holds the configurations of the shop, quests, energy, raids, blessings and rune crafting to
 * limits on their amounts, waits, weights and counts. Check reaches CheckLiveOps from its default
 * case, once CheckLists has passed the record and CheckFractions has run, and the record's type
 * then picks the checker. A checker narrows its Place with In, so that a report names the record
 * at fault, and goes on after a broken rule, so that one run gathers many mistakes.
 */
using Tallowfen.Velmora.Shop;

namespace Tallowfen.Velmora.Shell;

public static partial class ConfigRules
{
    // A window repeats by whole days, which are added to its start; ten years covers any sensible season.
    private const int MostRepeatDays = 3650;
    private const int MostEnergy = 10_000;
    private const int MostQuestAmount = 1_000_000_000;

    /// <summary>
    /// A type without a case ends here with no report, so a new kind of configuration needs its own
    /// case before its numbers are held to limits like these.
    /// </summary>
    private static void CheckLiveOps(object record, Place place)
    {
        switch (record)
        {
            case ShopConfig shop:
                CheckShop(shop, place);
                break;
            case QuestsConfig quests:
                // The group only builds the field names in reports, here dailyQuests and
                // dailyMainGoalRewards; both groups keep the same rules.
                CheckQuests("daily", quests.dailyQuests, quests.dailyMainGoalRewards, place);
                CheckQuests("weekly", quests.weeklyQuests, quests.weeklyMainGoalRewards, place);
                break;
            case EnergyData energy:
                CheckEnergy(energy, place);
                break;
            case RaidsConfig raids:
                // Two calls bound one value: 0 is reported by the first, 20,000 by the second.
                place.Positive("energyCostPercentage", raids.energyCostPercentage);
                place.AtMost("energyCostPercentage", raids.energyCostPercentage, MostModifier);
                Seconds(place, "adsCooldown", raids.adsCooldown);
                break;
            case BlessingsConfig blessings:
                CheckBlessings(blessings, place);
                break;
            case RuneCraftingConfig crafting:
                CheckCrafting(crafting, place);
                break;
        }
    }

    private static void CheckShop(ShopConfig shop, Place file)
    {
        foreach (var section in shop.sections)
        {
            var place = file.In($"id {section.id}");
            // AtMost leaves the lower end open, so a repeatValue or refreshCooldown of -1 passes,
            // while collectCooldown goes through Seconds and must be at least 0.
            place.AtMost("repeatValue", section.repeatValue, MostRepeatDays);
            place.AtMost("refreshCooldown", section.refreshCooldown, MostSeconds);
            // The section's offers are weighed together: two weights of 2,000,000,000 each pass
            // alone, but their total is over the int range and is reported.
            Weights(place, "elements", section.elements.ConvertAll(offer => offer.weight));
            foreach (var offer in section.elements)
            {
                var offerPlace = place.In($"offer {offer.id}");
                offerPlace.AtMost("repeatValue", offer.repeatValue, MostRepeatDays);
                Seconds(offerPlace, "collectCooldown", offer.collectCooldown);
                // Only a payment in a resource takes its amount, which the economy takes above 0 only.
                var leastPayment = offer.paymentType == PaymentType.Resource ? 1 : 0;
                offerPlace.Within("paymentAmount", offer.paymentAmount, leastPayment, MostAmount);
                Amounts(offerPlace, "directRewards", offer.directRewards.Select(reward => reward.resource));
                // An offer whose gachaRewards is null has no box to check.
                if (offer.gachaRewards is { } box)
                    Box(offerPlace, "gachaRewards", box.possibleBundles);
            }
        }
    }

    private static void CheckQuests(string group, List<QuestSetupConfig> options, List<GachaBundle> chest, Place file)
    {
        Weights(file, $"{group}Quests", options.ConvertAll(option => option.weight));
        Box(file, $"{group}MainGoalRewards", chest);
        foreach (var quest in options)
        {
            var place = file.In($"id {quest.id}");
            // With amountMutipleOfFive set, a range of 3 to 20 is reported and 5 to 20 passes.
            // Equal ends, such as 5 to 5, pass too.
            var lowest = quest.amountMutipleOfFive ? 5 : 1;
            // The three conditions share one Require, so a range that breaks several of them is
            // reported once.
            place.Require(
                quest.amountRange.min >= lowest
                    && quest.amountRange.max >= quest.amountRange.min
                    && quest.amountRange.max <= MostQuestAmount,
                "amountRange",
                $"must run upwards from at least {lowest} to at most {MostQuestAmount}"
            );
            Box(place, "rewards", quest.rewards);
        }
    }

    // A day: the time to fill up, the missing energy times the seconds for each unit, is a reminder's interval, in
    // whole seconds that an int holds, which the compiler checks in the product below.
    private const int MostSecondsToRecharge = Dates.SecondsADay;
    /// <summary>
    /// 10,000 times 86,400 is 864,000,000, within the int limit of 2,147,483,647. Raising
    /// MostEnergy to 25,000 would make it 2,160,000,000 and stop the build.
    /// </summary>
    private const int LongestFill = MostEnergy * MostSecondsToRecharge;

    /// <summary>
    /// The values are bounded one by one and not against each other: a startingEnergy of 200 passes
    /// beside a softCap of 100.
    /// </summary>
    private static void CheckEnergy(EnergyData energy, Place place)
    {
        place.Within("softCap", energy.softCap, 1, MostEnergy);
        place.Within("startingEnergy", energy.startingEnergy, 1, MostEnergy);
        place.Within("secondsToRecharge", energy.secondsToRecharge, 1, MostSecondsToRecharge);
        place.Within("rechargeAmount", energy.rechargeAmount, 1, MostEnergy);
        place.Within("rvadRewardAmount", energy.rvadRewardAmount, 1, MostEnergy);
        Amounts(place, "fullPackCost", [energy.fullPackCost]);
    }

    private static void CheckBlessings(BlessingsConfig blessings, Place file)
    {
        foreach (var goddess in blessings.goddesses)
        {
            var place = file.In($"id {goddess.id}");
            // A wrong number of slots is reported, and the prices are still checked, as they are
            // read without counting on SlotCount.
            place.Require(
                goddess.slots.Length == GoddessConfig.SlotCount,
                "slots",
                $"must be {GoddessConfig.SlotCount}"
            );
            // Each slot's unlock cost joins its level prices, so a slot with three levels gives
            // four prices, whose resources are then checked as one run.
            Amounts(
                place,
                "slots",
                goddess.slots.SelectMany(slot => slot.costPerLevel.Append(slot.unlockCost)).SelectMany(price => price)
            );
        }
    }

    // The table's slots are counted before the chances are looked up, so that a huge count is never looped over.
    private static void CheckCrafting(RuneCraftingConfig crafting, Place place)
    {
        var slotsHold = place.Within("craftingSlots", crafting.craftingSlots, 1, RuneCraftingController.MaxRecipeSize);
        // The single & runs both checks even when the first fails, so that two bad tiers give two
        // reports.
        var tiersHold =
            place.Within("minUsableTier", crafting.minUsableTier, 0, RuneCraftingController.MaxRecipeTier)
            & place.Within("maxUsableTier", crafting.maxUsableTier, 0, RuneCraftingController.MaxRecipeTier);
        // maxUsableTier counts on from minUsableTier: 2 and 3 make four usable tiers, 2 to 5, so
        // their sum is the highest tier and must not pass MaxRecipeTier.
        if (tiersHold)
            place.Require(
                crafting.minUsableTier + crafting.maxUsableTier <= RuneCraftingController.MaxRecipeTier,
                "maxUsableTier",
                $"the usable tiers, {crafting.maxUsableTier + 1} from {crafting.minUsableTier} on, must lie within 0 to {RuneCraftingController.MaxRecipeTier}"
            );
        // With three crafting slots, chances are needed for recipes of 1, 2 and 3, and each one
        // missing gets its own report.
        if (slotsHold)
        {
            foreach (var count in Enumerable.Range(1, crafting.craftingSlots))
                place.Require(
                    crafting.successChances.ContainsKey(count),
                    "successChances",
                    $"has none for a recipe of {count}"
                );
        }
        // This needs no valid slot count, so it also covers chances for recipes larger than the
        // table.
        foreach (var chance in crafting.successChances.Values)
            place.Chance("successChances", chance);
    }
}
