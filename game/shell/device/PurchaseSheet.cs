namespace Tallowfen.Velmora.Shell;

/// <summary>Asks whether to take a store product, and says that it costs nothing. It answers once it has gone.</summary>
public sealed partial class PurchaseSheet : SimplePopup
{
    private bool isConfirmed;

    public PurchaseSheet(StoreProduct product, Action<bool> answered)
    {
        ContentContainer.Add(Layout(product));
        OnEndHide += () => answered(isConfirmed);
    }

    private void Confirm()
    {
        isConfirmed = true;
        HideAndDestroy();
    }
}
