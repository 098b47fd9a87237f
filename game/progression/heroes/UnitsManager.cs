namespace Tallowfen.Velmora.Heroes;

/// <summary>Everything known about the heroes between runs: their definitions, the player's state of each, the deck and the wall.</summary>
public sealed partial class UnitsManager : Component, ISingleton
{
    public UnitsSaveDataHandler SaveDataHandler { get; } = new();

    public List<UnitBaseData> AllUnitsBaseData { get; private set; } = [];

    public List<UnitData> AllUnitsData { get; private set; } = [];

    /// <summary>Hero ids in slot order.</summary>
    public List<int> Deck { get; private set; } = [];

    public WallData WallBaseData { get; private set; } = new(new());

    // The first definition and state of each id, as the lists are searched once for every hero.
    private Dictionary<int, UnitBaseData> definitionsById = [];
    private Dictionary<int, UnitData> unitsById = [];

    /// <summary>The heroes that the save lacks get their entries in one save, before any is read.</summary>
    public void Initialize()
    {
        AllUnitsBaseData = ConfigsManager.GetConfigData<List<UnitBaseData>>("Units")!;
        definitionsById = ById(AllUnitsBaseData, static definition => definition.id);
        SaveDataHandler.AddMissingEntries(AllUnitsBaseData.Select(static definition => definition.id));
        AllUnitsData = AllUnitsBaseData.ConvertAll(static definition => new UnitData(definition));
        unitsById = ById(AllUnitsData, static unit => unit.id);
        UpdateDeck();
        WallBaseData = new(ConfigsManager.GetConfigData<WallBaseData>("Wall")!);
    }

    public UnitBaseData? GetUnitBaseData(int unitId) => definitionsById.GetValueOrDefault(unitId);

    public UnitData? GetUnitData(int unitId) => unitsById.GetValueOrDefault(unitId);

    private static Dictionary<int, T> ById<T>(List<T> all, Func<T, int> idOf)
    {
        var byId = new Dictionary<int, T>();
        foreach (var each in all)
            byId.TryAdd(idOf(each), each);
        return byId;
    }

    public UnitTemplate? GetUnitWithId(int unitId) => UnitTemplate.All.FirstOrDefault(unit => unit.UnitId == unitId);

    /// <summary>A new figure of the hero, with no battle in it.</summary>
    public SimpleUnit? GetSimpleUnitWithId(int unitId) => GetUnitWithId(unitId) is { } template ? new(template) : null;

    public void UpdateDeck() => Deck = SaveDataHandler.GetDeck();

    public void ReplaceUnitInDeck(int unitIdToAdd, int unitIdToRemove)
    {
        var slot = Deck.IndexOf(unitIdToRemove);
        if (slot < 0 || Deck.Contains(unitIdToAdd))
            return;
        Deck[slot] = unitIdToAdd;
        SaveDataHandler.SaveDeck(Deck);
    }

    public void OnStageCompleted(int stageId) => SaveDataHandler.UnlockUnits(stageId + 1);

    public bool HasUnitForUnlockPopup(out int unitId)
    {
        var waiting = SaveDataHandler.Entries.FirstOrDefault(static entry => entry.showUnlockPopup);
        unitId = waiting?.unitId ?? -1;
        return waiting is not null;
    }

    public void OnUnitUnlockPopupShown(int unitId) => SaveDataHandler.OnUnitUnlockPopupShown(unitId);
}
