/*
 * Answers questions about elements from the configuration that Initialize loads, and passes on
 * presses of element badges. Without a configuration the lookups still work: relationships come
 * out as Normal and multipliers as 1. The names and sprites of an element share one key, made of
 * the prefix and the id, such as "element_3".
 */
namespace Tallowfen.Velmora.Elements;

/// <summary>Knows the elements: their names, looks and strengths against each other.</summary>
public static class ElementsManager
{
    public const string ElementsAtlasName = "Elements";
    public const string ElementLocalizationPrefix = "element_";

    /// <summary>
    /// The event is static and holds on to its subscribers, so each has to unsubscribe when it
    /// goes, as ElementsPopup does.
    /// </summary>
    public static event Action? OnElementIconClick;

    public static ElementsConfig? ElementsConfig { get; private set; }

    public static void Initialize() => ElementsConfig = ConfigsManager.GetConfigData<ElementsConfig>("Elements");

    /// <summary>A pair that the table leaves out is <see cref="ElementRelationship.Normal"/>.</summary>
    public static ElementRelationship GetElementRelationship(int attackingElementId, int defendingElementId) =>
        GetAllRelationshipsForElement(attackingElementId)
            .GetValueOrDefault(defendingElementId, ElementRelationship.Normal);

    /// <summary>
    /// The table is keyed by the enum's number, so Strong is looked up as 3. Reordering the enum
    /// would shift the meaning of the configured keys.
    /// </summary>
    public static float GetElementRelationshipMultiplier(ElementRelationship elementRelationship) =>
        ElementsConfig?.elementRelationshipMultipliers.GetValueOrDefault((int)elementRelationship, 1) ?? 1;

    /// <summary>
    /// An unknown attacker gives an empty table instead of null, so callers can search or list it
    /// unchecked. A known one gives the configuration's own row, not a copy.
    /// </summary>
    public static IReadOnlyDictionary<int, ElementRelationship> GetAllRelationshipsForElement(int elementId) =>
        ElementsConfig?.elementRelationships.GetValueOrDefault(elementId) is { } row
            ? row
            : System.Collections.ObjectModel.ReadOnlyDictionary<int, ElementRelationship>.Empty;

    public static IReadOnlyDictionary<int, string>? GetAllElements() => ElementsConfig?.elements;

    public static string GetLocalizedElementNameFromId(int id) => GetTranslation(ElementLocalizationPrefix + id);

    public static Sprite? GetElementSpriteFromId(int id) =>
        SpritesManager.GetSpriteById(ElementsAtlasName, ElementLocalizationPrefix + id);

    public static Color GetElementColor(int elementId) =>
        FormatUtils.GetColorFromHex(
            elementId switch
            {
                1 => "#FFC69C",
                2 => "#FF9EAE",
                3 => "#8DC5FF",
                4 => "#E1D28D",
                5 => "#9FE898",
                6 => "#CC9FD3",
                7 => "#A1A6BA",
                8 => "#4669CF",
                9 => "#8367C4",
                10 => "#FFF0C4",
                _ => null,
            }
        );

    /// <summary>
    /// Only the declaring class can raise an event, so the badges go through this method.
    /// </summary>
    internal static void RaiseElementIconClick() => OnElementIconClick?.Invoke();
}
