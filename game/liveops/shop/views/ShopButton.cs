namespace Tallowfen.Velmora.Shop;

/// <summary>A button that asks a price, or counts down to when it will again.</summary>
public sealed class ShopButton : KitButton
{
    private readonly Image icon = new Image().Sized(64);
    private readonly Countdown countdown;
    private DateTime? endOfCooldown;
    private Action? onCooldownOver;

    public ShopButton()
        : base(ButtonStyle.Primary)
    {
        Caption.Style = Fonts.Heading.Outlined;
        countdown = new(Fonts.Number.Outlined, () => endOfCooldown - Clock.UtcNow ?? TimeSpan.Zero);
        Content.With(icon, countdown);
        icon.SiblingIndex = 0;
    }

    /// <summary>Without an action it takes no taps.</summary>
    public void Show(Color color, string caption, Action? onTap, ResourceLook look = default)
    {
        (Face.Color, Caption.Text, Caption.Active) = (color, caption, caption != "");
        look.ShowOn(icon);
        icon.Active = look.Sprite is not null;
        (endOfCooldown, countdown.Active) = (null, false);
        Enabled = onTap is not null;
        SetOnClick(onTap);
    }

    public void ShowAd(string caption, Action onTap) =>
        Show(Palette.Blue, caption, onTap, new(Sprites.Get(ShopManager.Atlas, "rvad"), Color.White));

    /// <summary>Calls back once the UTC time has passed; the callback gives the button its next look.</summary>
    public void ShowCooldown(DateTime end, Action onOver, Sprite? symbol = null)
    {
        Show(Palette.Faint, "", onTap: null, new(symbol, Color.White));
        (endOfCooldown, onCooldownOver, countdown.Active) = (end, onOver, true);
    }

    protected override void Update()
    {
        if (Clock.UtcNow > endOfCooldown)
            onCooldownOver?.Invoke();
    }
}
