namespace OrvelSDK.Authentication;

/// <summary>A balance beside its icon, for whoever supplies the comparison screen's data.</summary>
public abstract class SyncEconomyElement : UiNode
{
    protected Image icon = null!;
    protected Label amountLabel = null!;

    public void Initialize(Sprite? sprite, int amount)
    {
        icon.Sprite = sprite;
        amountLabel.Text = amount.ToString();
    }
}
