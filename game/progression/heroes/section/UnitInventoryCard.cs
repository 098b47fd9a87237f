/*
 * Shows one hero in the collection and reports taps to the section controller. Initialize sets the
 * id and UpdateCardUI redraws from the managers, so it must run again after a level-up or a deck
 * change. The swap overlay uses the same card as its preview.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero in the collection: its level, its shards, and whether it is in the deck.</summary>
public sealed partial class UnitInventoryCard : AnimatedButton
{
    private static readonly Color UnlockedBgColor = Color.FromBytes(240, 233, 218);
    private static readonly Color LockedBgColor = Color.FromBytes(214, 214, 214);

    /// <summary>
    /// As of the last UpdateCardUI; Select passes it on without testing again.
    /// </summary>
    private bool canLevelUp;

    public UnitInventoryCard() => this.Sized(CardSize.X, CardSize.Y).With(Layout()).OnTap(Select);

    public event Action? OnCardSelected;

    public int UnitId { get; private set; }

    public void Initialize(int unitId)
    {
        UnitId = unitId;
        UpdateCardUI();
    }

    public void UpdateCardUI()
    {
        var units = UnitsManager.Instance;
        var (hero, unit) = (units.GetUnitBaseData(UnitId)!, units.GetUnitData(UnitId)!);
        unitPortrait.Show(hero, unit.isUnlocked);
        levelBanner.Show(unit);

        maxLevel.Active = hero.IsMaxLevel(unit.currentLevel);
        shardProgressBar.Active = !maxLevel.Active;
        // A missing price, or one with fewer than two entries, counts as not ready.
        canLevelUp = !maxLevel.Active && HeroesSectionController.HasShardsToLevelUp(UnitId);
        if (shardProgressBar.Active)
            shardProgressBar.SetUp(UnitId, unit.isUnlocked, canLevelUp);

        background.Color = unit.isUnlocked ? UnlockedBgColor : LockedBgColor;
        checkmark.Active = unit.isUnlocked && units.Deck.Contains(UnitId);
        // With raycasts off as well, a tap on a locked card passes through to what lies behind it.
        Interactable = BlocksRaycasts = unit.isUnlocked;
        ShowGlow(false);
    }

    public void EnableButton(bool enable) => Enabled = enable;

    public void ShowGlow(bool show) => glow.Active = show;

    private void Select()
    {
        HeroesSectionController.Instance.ShowSelectedCard(this, UnitId, canLevelUp);
        OnCardSelected?.Invoke();
    }
}
