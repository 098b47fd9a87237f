namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Inventory;

/// <summary>One rune that can be tapped for its tooltip: on a tile in a list, or bare.</summary>
public sealed class RuneElement : AnimatedButton
{
    // In figures, a tier in a tile's corner would read as a count.
    private static readonly string[] TierNumerals = ["I", "II", "III", "IV", "V"];

    private readonly Image icon = new();
    private readonly Box? tile;
    private readonly Label? tierLabel;
    private readonly UiNode? notification;
    private RunesInventory inventory = null!;
    private RuneTooltipData runeTooltipData;

    public RuneElement(bool onTile)
    {
        this.OnTap(OpenTooltip).With(icon.Fill(onTile ? new Insets(16, 10, 16, 22) : 0));
        if (!onTile)
            return;
        tile = new(Palette.Slate, Shapes.Card with { Lip = 10 });
        tierLabel = new Label(Fonts.Small.Outlined)
            .Aligned(TextAlign.Right)
            .Sized(70, 52)
            .At(Anchor.BottomRight, -48, 40);
        // Made with the tile, so that a list full of new runes doesn't build its badges as it opens.
        notification = Kit.Badge().Hidden();
        this.On(tile).With(tierLabel, notification);
    }

    public RuneConfig Config { get; private set; } = null!;
    public UiNode ButtonRT => this;
    public bool IsNew => notification is { Active: true };

    public RuneElement Initialize(RunesInventory inventory, RuneConfig config, RuneTooltipData runeTooltipData)
    {
        (this.inventory, Config, this.runeTooltipData) = (inventory, config, runeTooltipData);
        icon.ShowRune(config);
        tile?.Color = Color.Lerp(Palette.Slate, icon.Color, 0.3f);
        tierLabel?.Text = TierNumerals.ElementAtOrDefault(config.tier) ?? "";
        UpdateNotification();
        (Interactable, BlocksRaycasts, Alpha) = (runeTooltipData.enabled, true, 1);
        return this;
    }

    public void UpdateNotification()
    {
        notification?.Active = BlessingsManager.Saved.IsNewRune(Config.id);
    }

    private void OpenTooltip()
    {
        if (BlessingsManager.Saved.IsNewRune(Config.id))
        {
            BlessingsManager.Saved.RemoveFromNewRunesReceived(Config.id);
            inventory.RefreshRunes(completeRefresh: false);
        }
        inventory.OpenTooltip(this, runeTooltipData);
    }
}
