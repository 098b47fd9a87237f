namespace Tallowfen.Velmora.Shop;

/// <summary>The way to the shop's record. Reading an entry also ends its cooldown, or drops it, once its time is over.</summary>
public static class ShopSaveDataHandler
{
    public const string SaveDataKey = "shop_save_data";

    private static ShopSaveData? Stored => SaveDataManager.Instance.GetData<ShopSaveData>(SaveDataKey);

    public static Dictionary<int, SectionSaveData>? GetAllSectionsData() => Stored?.sections;

    public static SectionSaveData? GetSectionData(int sectionId, int repeatCount)
    {
        if (GetAllSectionsData()?.GetValueOrDefault(sectionId) is not { } section)
            return null;
        if (section.repeatCount != repeatCount)
        {
            RemoveSectionData(sectionId);
            return null;
        }
        if (Clock.UtcNow > section.refreshEndOfCooldown)
            Change(_ => section.refreshEndOfCooldown = null);
        return section;
    }

    public static ElementSaveData? GetElementData(int sectionId, int elementId, int repeatCount)
    {
        if (Find(Stored?.elements?.GetValueOrDefault(sectionId), elementId) is not { } element)
            return null;
        if (element.repeatCount != repeatCount)
        {
            Change(data => data.elements?.Remove(sectionId));
            return null;
        }
        if (Clock.UtcNow > element.endOfCooldown)
            Change(_ => (element.endOfCooldown, element.collectedCount) = (null, 0));
        return element;
    }

    /// <summary>
    /// Gives the section an entry for this repetition, with no pick. What its offers already hold then belongs to it,
    /// and goes with it when the next repetition is read.
    /// </summary>
    public static void StartSectionRepetition(int sectionId, int repeatCount) =>
        Change(data => FindOrAdd(data.sections ??= [], sectionId).repeatCount = repeatCount);

    /// <summary>A pick that is already saved is only ever added to.</summary>
    public static void SetSectionElements(int sectionId, int repeatCount, List<int> elementsIds) =>
        Change(data =>
        {
            var section = FindOrAdd(data.sections ??= [], sectionId);
            section.repeatCount = repeatCount;
            section.activeElements = [.. (section.activeElements ?? []).Union(elementsIds)];
        });

    /// <summary>The refresh belongs to the repetition that is on now, or the next read of the section would drop it.</summary>
    public static void RegisterSectionRefreshed(int sectionId, int repeatCount, DateTime endOfCooldown) =>
        Change(data =>
        {
            var section = FindOrAdd(data.sections ??= [], sectionId);
            section.repeatCount = repeatCount;
            (section.activeElements, section.refreshEndOfCooldown) = (null, endOfCooldown);
            data.elements?.Remove(sectionId);
        });

    public static void RemoveSectionData(int sectionId)
    {
        if (Stored is not { } data)
            return;
        var hadSection = data.sections?.Remove(sectionId) == true;
        var hadElements = data.elements?.Remove(sectionId) == true;
        if (hadSection || hadElements)
            SaveDataManager.Instance.SaveData(SaveDataKey, data);
    }

    public static void SetElementCooldown(int sectionId, int elementId, int repeatCount, DateTime endOfCooldown) =>
        ChangeElement(sectionId, elementId, repeatCount, element => element.endOfCooldown = endOfCooldown);

    public static void RegisterElementCollected(int sectionId, int elementId, int repeatCount) =>
        ChangeElement(sectionId, elementId, repeatCount, element => element.collectedCount++);

    private static void ChangeElement(int sectionId, int elementId, int repeatCount, Action<ElementSaveData> change) =>
        Change(data =>
        {
            var elements = FindOrAdd(data.elements ??= [], sectionId);
            if (Find(elements, elementId) is not { } element)
                elements.Add(element = new() { id = elementId });
            element.repeatCount = repeatCount;
            change(element);
        });

    private static void Change(Action<ShopSaveData> change)
    {
        var data = Stored ?? new();
        change(data);
        SaveDataManager.Instance.SaveData(SaveDataKey, data);
    }

    private static ElementSaveData? Find(List<ElementSaveData>? elements, int elementId) =>
        elements?.Find(element => element?.id == elementId);

    private static T FindOrAdd<T>(Dictionary<int, T> map, int sectionId)
        where T : class, new() => map.GetValueOrDefault(sectionId) ?? (map[sectionId] = new());
}
