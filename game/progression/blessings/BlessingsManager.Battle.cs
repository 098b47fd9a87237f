/*
 * Turns the equipped runes into what they do for one combatant in battle. GetRunesDataByTarget
 * takes the rune ids from the slots, looks each one up, keeps those whose target matches, and has
 * GenerateRuneData resolve their action ids in the catalogue that the action type calls for. A
 * rune that fails any of these steps is left out.
 */
namespace Tallowfen.Velmora.Blessings;

public static partial class BlessingsManager
{
    private static List<ParameterUpgrade> parametersData = [];

    /// <summary>What the equipped runes give a combatant, in goddess and slot order. None when no rune applies.</summary>
    public static List<RuneData>? GetRunesDataByTarget(EntityType entityType, int entityId, IEnumerable<int>? elements)
    {
        if (!IsUnlocked())
            return null;
        List<RuneData>? found = null;
        foreach (var runeId in EquippedRuneIds())
        {
            if (GetRuneById(runeId) is { } rune && Applies(rune) && GenerateRuneData(rune) is { } data)
                (found ??= []).Add(data);
        }
        return found;

        // Both types must agree on the kind of combatant: a Unit rune with targetId 7 matches unit
        // 7 but not enemy 7. Only the element targets read elements, and without any they don't
        // match.
        bool Applies(RuneConfig rune) =>
            (rune.targetType, entityType) switch
            {
                (TargetType.Wall, EntityType.Wall) => true,
                (TargetType.AllUnits, EntityType.Unit) or (TargetType.AllEnemies, EntityType.Enemy) => true,
                (TargetType.Unit, EntityType.Unit) or (TargetType.Enemy, EntityType.Enemy) => rune.targetId == entityId,
                (TargetType.UnitElementType, EntityType.Unit) or (TargetType.EnemyElementType, EntityType.Enemy) =>
                    ContainsElement(rune.targetId, elements),
                _ => false,
            };
    }

    private static bool ContainsElement(int targetElement, IEnumerable<int>? elements) =>
        elements?.Contains(targetElement) ?? false;

    private static RuneData? GenerateRuneData(RuneConfig rune)
    {
        // Each pattern asks for at least one resolved entry, so a rune whose ids all fail gives
        // null and not a RuneData with nothing in it.
        return rune.actionType switch
        {
            ActionType.UpgradeParameter when Resolve(FindParameter) is [_, ..] parameters => new(
                rune.actionType,
                parameters
            ),
            ActionType.AddEffect when Resolve(CreateEffect) is [_, ..] effects => new(rune.actionType, effects),
            ActionType.AddUpgrade when Resolve(CreateCard) is [_, ..] cards => new(rune.actionType, cards),
            _ => null,
        };

        // OfType drops the nulls: actionIds [4, 9] with only 4 in the catalogue gives one entry.
        // Order and repeats are kept.
        List<T> Resolve<T>(Func<int, T?> find)
            where T : class => [.. rune.actionIds.Select(find).OfType<T>()];
    }

    private static ParameterUpgrade? FindParameter(int id) => parametersData.Find(parameter => parameter.id == id);

    private static Effect? CreateEffect(int id) =>
        UpgradesManager.GetEffectWithId(id) is { } record ? new(record, null) : null;

    /// <summary>
    /// The upgrade is looked up only to prove that it exists; the card carries just its id.
    /// </summary>
    private static UpgradeCard? CreateCard(int id) =>
        UpgradesManager.GetUpgradeWithId(id) is not null ? new() { upgradeIds = [id], parentAbilityId = -1 } : null;
}
