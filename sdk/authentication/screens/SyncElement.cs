namespace OrvelSDK.Authentication;

/// <summary>One value on the comparison screen, under the picture of its group if it has one.</summary>
public abstract class SyncElement : UiNode
{
    private const float MinWidth = 180;
    private const float TextMargins = 50;
    private const float GroupShare = 0.3f;

    protected UiNode groupContainer = null!;
    protected Image groupIcon = null!;
    protected UiNode dataContainer = null!;
    protected Image icon = null!;
    protected Label titleLabel = null!;
    protected Label valueLabel = null!;

    public void Initialize(SyncElementData data)
    {
        icon.Sprite = data.sprite;
        icon.Active = data.sprite is not null;
        titleLabel.Text = data.title;
        titleLabel.Active = !icon.Active;
        valueLabel.Text = data.value;
        groupIcon.Sprite = data.groupSprite;
        groupContainer.Active = data.groupSprite is not null;
    }

    /// <summary>Grows to hold its texts, and shares out its height.</summary>
    public void UpdateContent()
    {
        var titleWidth = titleLabel.Active ? titleLabel.PreferredSize().X : 0;
        Width = Math.Max(MinWidth, Math.Max(titleWidth, valueLabel.PreferredSize().X) + TextMargins);
        groupContainer.Height = groupContainer.Active ? Height * GroupShare : 0;
        dataContainer.Height = Height - groupContainer.Height;
    }
}
