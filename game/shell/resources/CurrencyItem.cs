namespace Tallowfen.Velmora.Rewards;

/// <summary>The square icon of any resource. A hero's shards show the hero, with a shard in the corner.</summary>
public sealed class CurrencyItem : UiNode
{
    public const float KeepSize = -1;

    private const float BadgeShare = 0.5f;

    private readonly Image primaryRewardIcon = new Image().Fill();
    private readonly Image secondaryRewardIcon = new Image().Hidden();

    public CurrencyItem()
    {
        ResourceLook.Shard.ShowOn(secondaryRewardIcon);
        secondaryRewardIcon.SetAnchors(new(1.1f - BadgeShare), new(1.1f), Vector2.Zero);
        var button = new AnimatedButton().Fill().OnTap(() => OnClick?.Invoke(this));
        this.Sized(128).With(button.With(primaryRewardIcon, secondaryRewardIcon));
    }

    public static event Action<CurrencyItem>? OnClick;

    public string ResourceId { get; private set; } = "";

    /// <summary>When set, the resource whose picture is shown instead.</summary>
    public string? OverrideId { get; private set; }

    public void SetUp(string resourceId, float size = KeepSize, bool clickable = true, string? overrideId = null)
    {
        (ResourceId, OverrideId) = (resourceId, overrideId);
        Size = new(size == KeepSize ? Math.Max(Width, Height) : size);
        BlocksRaycasts = clickable;

        var id = string.IsNullOrEmpty(overrideId) ? resourceId : overrideId;
        var portrait = ResourceLook.HeroOf(id)?.GetSprite();
        (portrait is null ? ResourceLook.Of(id) : new(portrait, Color.White)).ShowOn(primaryRewardIcon);
        secondaryRewardIcon.Active = portrait is not null;

        // Heroes are drawn with room around them for their props.
        primaryRewardIcon.Scale = new(portrait is null ? 1 : 1.15f);
    }
}
