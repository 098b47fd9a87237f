/*
 * Loads four configuration lists and finds their records by id. Initialize has to run before the
 * first lookup, because until then the lists are empty and each search gives null. Calling it
 * again replaces the lists and the save data handler, so a reference kept from before no longer
 * matches what the properties return.
 */
namespace Tallowfen.AbilitySystem.Upgrades;

/// <summary>The catalogue of cards, upgrades, abilities and effects. Its records are shared: never change one.</summary>
public static class UpgradesManager
{
    public const string UpgradeCardsFileKey = "UpgradeCards";
    public const string AbilitiesFileKey = "Abilities";
    public const string EffectsFileKey = "Effects";
    public const string UpgradesFileKey = "Upgrades";

    public static UpgradesSaveDataHandler SaveDataHandler { get; private set; } = new();
    public static List<UpgradeCard> UpgradeCards { get; private set; } = [];
    public static List<AbilityBaseData> Abilities { get; private set; } = [];
    public static List<EffectBaseData> Effects { get; private set; } = [];
    public static List<Upgrade> Upgrades { get; private set; } = [];

    public static void Initialize()
    {
        SaveDataHandler = new();
        UpgradeCards = Load<UpgradeCard>(UpgradeCardsFileKey);
        Abilities = Load<AbilityBaseData>(AbilitiesFileKey);
        Effects = Load<EffectBaseData>(EffectsFileKey);
        Upgrades = Load<Upgrade>(UpgradesFileKey);
    }

    /// <summary>
    /// Null for an unknown id, as with the other lookups, so callers have to handle a missing
    /// record.
    /// </summary>
    public static UpgradeCard? GetUpgradeCardWithId(int upgradeCardId) =>
        Find(UpgradeCards, upgradeCardId, static card => card.id);

    public static Upgrade? GetUpgradeWithId(int id) => Find(Upgrades, id, static upgrade => upgrade.id);

    public static AbilityBaseData? GetAbilityWithId(int id) => Find(Abilities, id, static ability => ability.abilityId);

    public static EffectBaseData? GetEffectWithId(int id) => Find(Effects, id, static effect => effect.id);

    /// <summary>The first ability that a card's first upgrade adds: for a start card, the hero's basic attack.</summary>
    public static AbilityBaseData? GetAbilitiesFromUpgradeCard(int startUpgradeCardId) =>
        GetUpgradeCardWithId(startUpgradeCardId)?.upgradeIds is [var upgradeId, ..]
        && GetUpgradeWithId(upgradeId)?.abilitiesToAdd is [var abilityId, ..]
            ? GetAbilityWithId(abilityId)
            : null;

    // Asked several times for every enemy that appears, so it makes no closure.
    private static T? Find<T>(List<T> records, int id, Func<T, int> idOf)
        where T : class
    {
        // A plain walk through the list, in which the first match wins: of two records with the
        // same id, the later one is never found.
        foreach (var record in records)
        {
            if (idOf(record) == id)
                return record;
        }
        return null;
    }

    /// <summary>
    /// A missing configuration becomes an empty list, and OfType drops null entries. Find relies on
    /// this, as it reads the id of each record without a null check.
    /// </summary>
    private static List<T> Load<T>(string key) => [.. (ConfigsManager.GetConfigData<List<T?>>(key) ?? []).OfType<T>()];
}
