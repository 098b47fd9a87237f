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

    public void Initialize()
    {
        AllUnitsBaseData = ConfigsManager.GetConfigData<List<UnitBaseData>>("Units")!;
        AllUnitsData = AllUnitsBaseData.ConvertAll(static definition => new UnitData(definition));
        UpdateDeck();
        WallBaseData = new(ConfigsManager.GetConfigData<WallBaseData>("Wall")!);
    }

    public UnitBaseData? GetUnitBaseData(int unitId) => AllUnitsBaseData.Find(unit => unit.id == unitId);

    public UnitData? GetUnitData(int unitId) => AllUnitsData.Find(unit => unit.id == unitId);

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
