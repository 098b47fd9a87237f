/*
 * Counts the running shields by colour and shows one colour at a time on a single dome. AddShield
 * and RemoveShield change only the list and the cooldown; Update reads them and either waits,
 * moves to the next colour or fades the dome out.
 */
namespace Tallowfen.Velmora.Entities;

/// <summary>How many running shield effects have one colour.</summary>
public sealed class ShieldVfxData(Color color, int count)
{
    public readonly Color color = color;
    public int count = count;
}

/// <summary>The dome over a shielded wall, which takes the colours of the running shields in turn.</summary>
public sealed class WallShield : Node
{
    private const float SecondsPerColor = 3;

    private readonly SpriteRenderer shieldRenderer = new SpriteRenderer(Sprites.Get("Wall", "shield")).Hidden();
    private readonly List<ShieldVfxData> shieldsData = [];
    private Tween? shieldTween;
    private float shieldCooldown;
    private int currentShieldIndex;
    private bool hidingShield;

    public WallShield() => Add(shieldRenderer);

    /// <summary>Nothing shows until the wall is armed and sets this.</summary>
    public bool IsCycling { get; set; }

    public void AddShield(Color color)
    {
        if (Find(color) is { } data)
            data.count++;
        else
            shieldsData.Add(new(color, 1));
    }

    public void RemoveShield(Color color)
    {
        // An unknown colour is ignored, and one with shields left stays in the list.
        if (Find(color) is not { } data || --data.count > 0)
            return;
        shieldsData.Remove(data);
        // Without this a colour that is gone could stay on the dome for up to three seconds.
        shieldCooldown = 0;
    }

    protected override void Update()
    {
        if (!IsCycling)
            return;
        if (shieldCooldown > 0)
            shieldCooldown -= Time.Delta;
        else if (shieldsData.Count == 0)
            HideShield();
        else
            ShowNextColor();
    }

    private ShieldVfxData? Find(Color color) => shieldsData.Find(data => data.color == color);

    private void ShowNextColor()
    {
        (shieldCooldown, hidingShield) = (SecondsPerColor, false);
        // An index left past the end by a removal also returns to 0: at 2 with one colour left, 3
        // < 1 fails.
        currentShieldIndex = currentShieldIndex + 1 < shieldsData.Count ? currentShieldIndex + 1 : 0;
        var color = shieldsData[currentShieldIndex].color;
        // A dome still fading out is active, so it blends on from its present colour instead of
        // starting transparent.
        shieldTween?.Kill();
        shieldTween = shieldRenderer.Active
            ? shieldRenderer.Tint(color, 1)
            : shieldRenderer.Tint(color, 1.3f).From(color.WithAlpha(0));
        shieldRenderer.Active = true;
    }

    private void HideShield()
    {
        // Update calls this each frame while no shield runs, so a fade under way must not be
        // restarted.
        if (hidingShield || !shieldRenderer.Active)
            return;
        hidingShield = true;
        shieldTween?.Kill();
        shieldTween = shieldRenderer
            .Tint(shieldRenderer.Color.WithAlpha(0), 0.3f)
            .OnComplete(() => hidingShield = shieldRenderer.Active = false);
    }
}
