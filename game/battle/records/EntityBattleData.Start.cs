/*
 * Carries rune and start card bonuses into a combatant's record at two moments. While the record
 * is being constructed, ApplyRunes works the runes' numbers into its starting values and gathers
 * their effects and cards in two lists. When a battle starts, ActivateBattleStartData passes those
 * lists and the start cards to the entity's resolvers, leaving the lists filled for a later
 * battle.
 */
namespace Tallowfen.Velmora.Entities.Data;

public partial class EntityBattleData
{
    public IReadOnlyList<int> StartUpgradeCards { get; }
    public List<Effect> BlessingsEffects { get; } = [];
    public List<UpgradeCard> BlessingsUpgradeCards { get; } = [];

    /// <summary>Gives the combatant its start cards and what its runes grant: cards first, so that effects see their changes.</summary>
    public void ActivateBattleStartData(Entity entity)
    {
        ActivateStartUpgradeCards(entity.UpgradeResolver);
        ActivateBlessingsUpgradeCards(entity.UpgradeResolver);
        ActivateBlessingsEffects(entity.AbilityHandler, entity.EffectResolver);
    }

    private void ActivateStartUpgradeCards(UpgradeResolver upgradeResolver)
    {
        foreach (var id in StartUpgradeCards)
            upgradeResolver.ActivateUpgrade(UpgradesManager.GetUpgradeCardWithId(id));
    }

    private void ActivateBlessingsUpgradeCards(UpgradeResolver upgradeResolver) =>
        BlessingsUpgradeCards.ForEach(upgradeResolver.ActivateUpgrade);

    private void ActivateBlessingsEffects(AbilityHandler abilityHandler, EffectResolver effectResolver) =>
        effectResolver.ResolveEffects(abilityHandler, null, BlessingsEffects, isMainTarget: true);

    private void ApplyRunes()
    {
        // The constructor must have set the type, id and original values by now, as the lookup
        // uses them. With no runes found, the values stay as they are.
        if (BlessingsManager.GetRunesDataByTarget(EntityType, EntityId, originalBattleData.elements) is not { } runes)
            return;
        foreach (var rune in runes)
        {
            foreach (var upgrade in rune.parameters)
                ResolveParameterUpgrade(upgrade.parameterName, upgrade.operationType, upgrade.value);
            BlessingsEffects.AddRange(rune.effects);
            BlessingsUpgradeCards.AddRange(rune.upgradeCards);
        }
        // Rune upgrades other than maximum health touch only the current values, which the next
        // reset would overwrite if they were not stored here.
        KeepCurrentValues();
    }
}
