namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Inventory;

/// <summary>The panel that slides up with the player's loose runes, one tile for each, highest tier first.</summary>
public sealed partial class RunesInventory : UiNode
{
    private const int TilesPerFrame = 25;

    // A balance may come from any reward in a file, and a billion tiles would never open; past a thousand, the last
    // ones are more of the lowest runes already shown.
    private const int MostTiles = 1000;

    // Tiles are made ahead of need and used again, so that a list of hundreds opens without a stutter.
    private readonly List<RuneElement> tiles = [];
    private readonly List<RuneElement> runes = [];
    private FilterData currentFilterData;
    private RuneTooltipData runeTooltipData;
    private Vector2 tooltipScrollPosition;

    public RunesInventory() => this.Fill().With(Layout(), sparks);

    public bool IsOpen { get; private set; }
    public float CurrentHeight => panel.Height;
    public IReadOnlyList<RuneElement> Runes => runes;

    /// <summary>Its owner places it, in front of whatever shows a rune.</summary>
    public RuneTooltip Tooltip { get; } = new();

    public void Open(float height, RuneTooltipData runeTooltipData, FilterData? filterData = null)
    {
        this.runeTooltipData = runeTooltipData;
        closeButton.Active = false;
        currentFilterData = filterData ?? default;
        UpdateRunes();
        AdaptScrollSize(height);
        scrollRect.ScrollToStart();
        panel.AnimateIn(height);
        IsOpen = true;
    }

    public void OpenFullInventory(RuneTooltipData runeTooltipData) => Open(0.9f * Height, runeTooltipData);

    public void ActivateCloseButton(Action callback)
    {
        closeButton.Active = true;
        closeButton.SetOnClick(callback);
    }

    public void Close()
    {
        Tooltip.Dismiss();
        panel.AnimateOut();
        IsOpen = false;
    }

    /// <summary>Lists the runes anew, or only updates their badges.</summary>
    public void RefreshRunes(bool completeRefresh)
    {
        if (completeRefresh)
            UpdateRunes();
        else
            runes.ForEach(static rune => rune.UpdateNotification());
    }

    public RuneElement? FindFirstRuneElement(int runeId) => runes.Find(rune => rune.Config.id == runeId);

    public void OpenTooltip(RuneElement element, RuneTooltipData runeTooltipData)
    {
        if (!IsOpen)
            return;
        scrollRect.StopMovement();
        tooltipScrollPosition = inventoryGrid.AnchoredPosition;
        Tooltip.Open(element, runeTooltipData);
    }

    public void PlayRuneParticle(
        RuneConfig runeConfig,
        float duration,
        Vector2 initialPosition,
        Vector2 targetPosition,
        float initialSize,
        float finalSize
    ) =>
        Add(new RuneParticle(), initialPosition)
            .Play(runeConfig, duration, targetPosition, initialSize, finalSize, sparks);

    protected override void OnEnable() => StartRoutine(PrepareTiles());

    protected override void LateUpdate()
    {
        if (Tooltip.IsOpened && Vector2.Distance(inventoryGrid.AnchoredPosition, tooltipScrollPosition) > 1)
            Tooltip.Dismiss();
    }

    protected override void OnDisable() => Tooltip.Dismiss();

    private void UpdateRunes()
    {
        // A tile may now stand for another rune, so the tooltip must not keep pointing at it.
        Tooltip.Dismiss();
        runes.Clear();
        foreach (var config in Listed(currentFilterData))
        {
            if (runes.Count == tiles.Count)
                AddTile();
            runes.Add(tiles[runes.Count].Initialize(this, config, runeTooltipData));
        }
        for (var i = 0; i < tiles.Count; i++)
            tiles[i].Active = i < runes.Count;
        emptyContainer.Active = runes.Count == 0;
    }

    // Each tile is also shown a rune once, so that the first opening has nothing left to learn.
    private IEnumerator PrepareTiles()
    {
        var owned = Listed(default).ToList();
        while (tiles.Count < owned.Count)
        {
            AddTile().Initialize(this, owned[tiles.Count - 1], default);
            if (tiles.Count % TilesPerFrame == 0)
                yield return null;
        }
    }

    /// <summary>One entry for each unit held, highest tier first, up to the most that the panel holds.</summary>
    private static IEnumerable<RuneConfig> Listed(FilterData filter) =>
        BlessingsManager
            .GetRunesInInventory()
            .Where(held => filter.Takes(held.Key))
            .OrderByDescending(held => held.Key.tier)
            .SelectMany(held => Enumerable.Repeat(held.Key, held.Value))
            .Take(MostTiles);

    private RuneElement AddTile()
    {
        var tile = inventoryGrid.Add(new RuneElement(onTile: true).Hidden());
        tiles.Add(tile);
        return tile;
    }

    private void AdaptScrollSize(float height) => scrollContainer.Height = height - UnscrolledHeight;
}
