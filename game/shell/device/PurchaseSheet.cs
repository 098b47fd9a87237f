namespace Tallowfen.Velmora.Shell;

/// <summary>Asks whether to take a store product, and says that it costs nothing.</summary>
public sealed partial class PurchaseSheet : SimplePopup
{
    private bool isConfirmed;

    // The store hears the answer as the sheet starts to go, so a game closed during its exit keeps the purchase.
    public PurchaseSheet(StoreProduct product, Action<bool> answered)
    {
        ContentContainer.Add(Layout(product));
        SetOnHideEvent(() => answered(isConfirmed));
    }

    private void Confirm()
    {
        isConfirmed = true;
        HideAndDestroy();
    }
}
