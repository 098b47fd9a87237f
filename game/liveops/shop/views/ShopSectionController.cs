namespace Tallowfen.Velmora.Shop;

/// <summary>One section of the shop: its heading, the time it has left, its offers and its refresh button.</summary>
public sealed partial class ShopSectionController : Column
{
    private const int RowSize = 3;

    public ShopSectionController(ShopSectionData data)
        : base(Margin)
    {
        Data = data;
        Layout();
        if (data.config.refreshEnabled)
            UpdateRefreshButtonState();
    }

    public ShopSectionData Data { get; }

    /// <summary>An offer's width, in thirds of a row.</summary>
    public static int GetRewardsCount(ShopElementData elementData) =>
        elementData.config.gachaRewards is null ? elementData.config.directRewards.Count : 1;

    /// <summary>Fills each row with as many offers as fit. Two double ones may share a row.</summary>
    private static List<List<ShopElementData>> PackRows(List<ShopElementData> elements)
    {
        List<List<ShopElementData>> rows = [];
        foreach (var element in elements)
        {
            if (rows is [.., var row] && Fits(row, GetRewardsCount(element)))
                row.Add(element);
            else
                rows.Add([element]);
        }
        return rows;

        static bool Fits(List<ShopElementData> row, int size) =>
            row.Sum(GetRewardsCount) + size <= RowSize
            || (row is [var only] && (GetRewardsCount(only), size) == (2, 2));
    }

    private void UpdateRefreshButtonState()
    {
        if (ShopSaveDataHandler.GetSectionData(Data.config.id, Data.repeatCount)?.refreshEndOfCooldown is { } end)
            refreshButton.ShowCooldown(end, UpdateRefreshButtonState, Sprites.Get("Ui", "refresh"));
        else
            refreshButton.ShowAd(GetTranslation("refresh"), () => ShopPayments.TryRefreshSection(Data.config));
    }
}
