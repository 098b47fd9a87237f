/*
 * Runs the heroes tab and passes control between its cards, the popup, the swap overlay and the
 * hero page. Opening the section builds or refreshes the cards and closes whatever was left open.
 * A tapped inventory card calls ShowSelectedCard; from there the player goes to the hero page or
 * starts a swap, which ends with a tapped deck card or with cancel. UnitsManager holds the deck,
 * so each change is made there first and the widgets are redrawn from it.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>The heroes tab: the deck, the collection, and swapping a hero from one into the other.</summary>
public sealed partial class HeroesSectionController : MainMenuSection<HeroesSectionController>
{
    /// <summary>
    /// List position when the popup was placed. Update compares against it, as the popup doesn't
    /// scroll along with its card.
    /// </summary>
    private float scrollInitialPos;

    public HeroesSectionController()
        : base(MenuSections.Heroes) => content.With(Layout());

    public List<UnitInventoryCard> UnitInventoryCards { get; } = [];

    /// <summary>Coins are no part of this test.</summary>
    public static bool HasShardsToLevelUp(int unitId) =>
        UnitsManager.Instance.GetLevelUpCost(unitId) is [_, var shards, ..]
        && EconomyManager.Instance.GetBalance(shards.id) >= shards.amount;

    public override void OpenSection()
    {
        if (!TopBar.IsInitialized)
            TopBar.SetUpForMenu();
        SetUp();
        base.OpenSection();
    }

    public void UpdateInventoryCardsUI() => UnitInventoryCards.ForEach(static card => card.UpdateCardUI());

    public void ShowSelectedCard(UiNode card, int unitId, bool canLevelUp)
    {
        scrollInitialPos = allUnitsContainer.Position.Y;
        selectedCardHolder.Active = true;
        InforCard.UpdateUI(unitId, canLevelUp);
        PlaceInfoCardOver(card);
    }

    public void OnChangeDeckStarted(int unitIdToAdd)
    {
        // Initialize ends by hiding the glow, so ShowGlow has to come after it.
        HideSelectedCard();
        replaceUnitUI.Active = true;
        replaceUnitUI.Fade(1, 0.2f).From(0).Unscaled();
        unitToAdd.Initialize(unitIdToAdd);
        unitToAdd.ShowGlow(true);
        unitToAdd.PopIn();
        DeckWidget.AddChangeDeckListenersToDeckCards();
        DeckWidget.AnimatePortraits();
    }

    public void OnChangeDeckFinished(int unitIdToRemove)
    {
        // The deck must change before the redraws below, which read it for the slots and the
        // checkmarks.
        UnitsManager.Instance.ReplaceUnitInDeck(unitToAdd.UnitId, unitIdToRemove);
        CloseReplaceUnitUI();
        DeckWidget.UpdateWidget();
        UpdateInventoryCardsUI();
    }

    /// <summary>
    /// Serves cancel as well as a finished swap, and gives the deck cards their normal taps back.
    /// </summary>
    public void CloseReplaceUnitUI()
    {
        replaceUnitUI.Active = false;
        HideSelectedCard();
        DeckWidget.StopPortraitAnimation();
    }

    public void OpenUnitInfoPopup(int unitId)
    {
        // Filled before it is activated, so the figure that pops in on enable is the right hero's.
        InfoPopup.UpdateUI(unitId);
        InfoPopup.Active = true;
    }

    public void CloseUnitInfoPopup()
    {
        HideSelectedCard();
        InfoPopup.Active = false;
    }

    public void EnableInventoryScroll(bool enable) => allUnitsScrollRect.Enabled = enable;

    public void EnableInfoCardDeselect(bool enable) => allUnitsContainerButton.Enabled = enable;

    /// <summary>Scrolls to a card unless all of it is on show already.</summary>
    public void BringIntoView(UnitInventoryCard card)
    {
        var view = allUnitsScrollRect.ScreenRect;
        if (!view.Contains(card.ScreenRect.Min) || !view.Contains(card.ScreenRect.Max))
            allUnitsScrollRect.ScrollTo(card);
    }

    protected override void Update()
    {
        // Any scroll beyond 0.01 closes the popup, which would otherwise hang over the wrong card.
        if (selectedCardHolder.IsActiveInHierarchy && Math.Abs(allUnitsContainer.Position.Y - scrollInitialPos) > 0.01f)
            HideSelectedCard();
    }

    private void SetUp()
    {
        // Cards are made on the first opening and kept. UpdateWidget also resets the deck cards'
        // listeners and swing, so a swap left unfinished needs only its overlay hidden.
        if (UnitInventoryCards.Count > 0)
            UpdateInventoryCardsUI();
        else
            UnitsManager.Instance.AllUnitsData.ForEach(AddCard);
        DeckWidget.UpdateWidget();
        replaceUnitUI.Active = false;
        CloseUnitInfoPopup();
    }

    private void AddCard(UnitData unit)
    {
        var card = allUnitsContainer.Add(new UnitInventoryCard());
        card.Initialize(unit.id);
        UnitInventoryCards.Add(card);
    }

    private void HideSelectedCard() => selectedCardHolder.Active = false;
}
