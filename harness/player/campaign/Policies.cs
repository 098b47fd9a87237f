namespace Tallowfen.Harness;

/// <summary>Ways of choosing cards and nodes, from nothing but what a player can read on the screen.</summary>
public static class Policies
{
    private static StageController Run => StageController.Instance;

    public static CardPolicy RandomCards(Rng rng) => rng.Pick;

    /// <summary>The card that promises most, for the heroes who are doing most.</summary>
    public static UpgradeCard SensibleCards(IReadOnlyList<UpgradeCard> offer) =>
        offer.MaxBy(card => (Gain(card) - 1) * card.entityIds.Sum(Importance))!;

    /// <summary>Seeks out elites for their runes while the wall is sound, and a rest when it is not.</summary>
    public static NodePolicy SensibleNodes(Rng rng) =>
        choices =>
        {
            var isHurt = Run.CurrentWallData.CurrentHealth < Run.CurrentWallData.MaxHealth * 0.75;
            return choices.MaxBy(node =>
                rng.NextDouble()
                + node.NodeType switch
                {
                    MapNodeType.Rest when isHurt => 1,
                    MapNodeType.Elite => isHurt ? -1 : 0.5,
                    _ => 0,
                }
            )!;
        };

    // Half is spread evenly, so that a slow starter still gets the card that makes it.
    private static double Importance(int heroId)
    {
        var units = BattleController.Instance.Units;
        double DamageOf(Unit unit) => unit.TotalDamageDealt + Run.TotalDamageDealt.GetValueOrDefault(unit.GetUnitId());
        return units.Average(DamageOf) + units.Where(unit => unit.GetUnitId() == heroId).Sum(DamageOf);
    }

    /// <summary>A guess at the factor by which the card makes its hero stronger.</summary>
    private static double Gain(UpgradeCard card)
    {
        var gain = card
            .upgradeIds.Select(UpgradesManager.GetUpgradeWithId)
            .OfType<Upgrade>()
            .Aggregate(1.0, (product, upgrade) => product * Gain(upgrade));
        var isForSideAttack = card.targetAbilities is [_, ..] ids && ids.All(id => id % 100 != 0);
        return isForSideAttack ? Math.Sqrt(gain) : gain;
    }

    private static double Gain(Upgrade upgrade) =>
        (upgrade.upgradeType, upgrade.parameterName) switch
        {
            (UpgradeType.AddAbilityUpgrade, _) => 1.6,
            (UpgradeType.AddEffectUpgrade, _) => 1.25,
            (UpgradeType.EffectParameterUpgrade, _) => 1.15,
            (_, "attackPower") => upgrade.upgradeValue,
            (_, "cooldownMultiplier") => 1 / upgrade.upgradeValue,
            (_, "targetsCount") => 1 + 0.8 * Math.Sqrt(upgrade.upgradeValue),
            (_, "critChance") => 1 + upgrade.upgradeValue,
            _ when upgrade.operationType == OperationType.Multiplicative => Math.Sqrt(upgrade.upgradeValue),
            _ => 1 + 0.2 * upgrade.upgradeValue,
        };
}
