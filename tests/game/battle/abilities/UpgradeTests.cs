/*
 * Checks how upgrade cards change a hero's abilities and effects, and how counts are rounded and
 * limited. Most tests activate cards through the hero's UpgradeResolver and then inspect
 * AbilityHandler, so the order of activation is the thing under test: a change may arrive before
 * the ability or effect it is meant for. The last test covers the saved record of used cards.
 */
namespace Tallowfen.Tests.Battles;

public sealed class UpgradeTests : FiringRange
{
    /// <summary>
    /// Abilities, cards and effects are numbered separately: 100 is the fireball ability, the card
    /// that gives it and the burn effect, depending on which lookup receives it.
    /// </summary>
    private const int Fireball = 100;
    private const int Explosion = 101;
    private const int FireballCard = 100;
    private const int BurnCard = 103;
    private const int HotterBurnCard = 104;
    private const int ExplosionCard = 106;
    private const int BiggerExplosionCard = 107;

    /// <summary>
    /// Halves go to the even neighbour: 2 * 1.25 = 2.5 gives 2, while 2 * 1.75 = 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(OperationType.Multiplicative, 1.25f, 2)]
    [InlineData(OperationType.Multiplicative, 1.75f, 4)]
    [InlineData(OperationType.Additive, 0.5f, 2)]
    [InlineData(OperationType.Override, 4.6f, 5)]
    public void Counts_round_half_to_even(OperationType operation, float value, int expected) =>
        Assert.Equal(expected, operation.Apply(2, value));

    // A card from a file that added two billion to the wall's health wrapped it round to below 0.
    [Theory]
    [InlineData(OperationType.Additive, int.MaxValue - 5, 10f, int.MaxValue)]
    [InlineData(OperationType.Additive, -10, -3e9f, int.MinValue)]
    [InlineData(OperationType.Multiplicative, 1000, 1e10f, int.MaxValue)]
    public void Counts_stop_at_the_ends_of_the_int_range(
        OperationType operation,
        int current,
        float value,
        int expected
    ) => Assert.Equal(expected, operation.Apply(current, value));

    [Fact]
    public void A_child_added_later_gets_earlier_cards_by_its_real_parent()
    {
        // The expected scale is taken from the loaded data, so the test holds when that number is
        // tuned.
        var data = UpgradesManager.GetAbilityWithId(Explosion)!;
        var upgrades = UpgradesManager.GetUpgradeCardWithId(BiggerExplosionCard)!.upgradeIds;
        Hero.UpgradeResolver.ActivateUpgrade(
            new()
            {
                upgradeIds = [.. upgrades, .. upgrades],
                targetAbilities = [Explosion],
                parentAbilityId = 0,
            }
        );

        // The enlarging card comes before the explosion exists and must be applied when the
        // explosion is added. One factor of 1.25 is expected, so the activation above, which names
        // parent 0 and lists its upgrades twice, must add nothing.
        Play(FireballCard, BiggerExplosionCard, ExplosionCard);

        var explosion = Assert.Single(Hero.AbilityHandler.Abilities[1]);
        Assert.Equal((Fireball, data.scale * 1.25f), (explosion.ParentAbilityId, explosion.scale));
    }

    [Fact]
    public void An_effect_added_later_gets_each_earlier_change_once()
    {
        var upgrades = UpgradesManager.GetUpgradeCardWithId(BurnCard)!.upgradeIds;
        Play(FireballCard, ExplosionCard, HotterBurnCard);

        // Burn reaches both abilities after the card that strengthens it, and then arrives again
        // from its own card. Single fails on a second copy of the effect, and the factor 1.75
        // fails if the earlier change is lost or repeated.
        Hero.UpgradeResolver.ActivateUpgrade(new() { upgradeIds = upgrades, targetAbilities = [Fireball, Explosion] });
        Play(BurnCard);

        var burn = UpgradesManager.GetEffectWithId(100)!;
        Assert.All(
            Hero.AbilityHandler.AbilitiesAmong([Fireball, Explosion]),
            ability =>
                Assert.Equal(
                    burn.effectValue * 1.75f,
                    ability.effects.Single(effect => effect.id == burn.id).effectValue
                )
        );
    }

    [Fact]
    public void A_broken_upgrade_is_reported_and_the_rest_of_the_card_applies()
    {
        UpgradesManager.Upgrades.Add(new() { id = -2, upgradeType = UpgradeType.AddAbilityUpgrade });
        UpgradesManager.Upgrades.Add(
            new()
            {
                id = -3,
                upgradeType = UpgradeType.AddAbilityUpgrade,
                abilitiesToAdd = [-4, Fireball],
            }
        );

        // Three failures in one card: an id that doesn't exist, an upgrade without abilities, and
        // a list whose first ability is unknown. Fireball stands last, so it is added only if work
        // goes on after each of them.
        Hero.UpgradeResolver.ActivateUpgrade(new() { upgradeIds = [-1, -2, -3], parentAbilityId = -1 });

        Assert.Equal(Fireball, Assert.Single(Hero.AbilityHandler.Abilities[0]).abilityId);
        Assert.Equal(
            [
                "Failed to activate Upgrade with Id -1. Reason: was not found.",
                "Failed to activate Upgrade with Id -2.. Reason: AddAbilityUpgrade must have abilities to add.",
                "Ability -4 was not found.",
            ],
            Host.LogLines[^3..]
        );
    }

    [Fact]
    public void Used_cards_are_remembered_across_restarts()
    {
        UpgradesManager.SaveDataHandler.SaveCardUsed(BurnCard);

        // Starting the host again makes the answer come from stored data and not from the memory
        // of the first run.
        Host.Start();

        Assert.True(UpgradesManager.SaveDataHandler.HasUsedCard(BurnCard));
        Assert.False(UpgradesManager.SaveDataHandler.HasUsedCard(ExplosionCard));
    }

    private void Play(params int[] cardIds)
    {
        foreach (var id in cardIds)
            Hero.UpgradeResolver.ActivateUpgrade(UpgradesManager.GetUpgradeCardWithId(id));
    }
}
