namespace Tallowfen.Velmora.Shop;

/// <summary>The market stall, with the active sections scrolling under its awning.</summary>
public sealed class ShopController : UiNode
{
    private const float AwningHeight = 220;

    private readonly Column content = new Column(70).Wide(Screen.Width);

    /// <param name="coveredHeight">How much of the bottom of the screen its host covers.</param>
    public ShopController(float coveredHeight = 0) =>
        this.Fill()
            .With(
                // Enlarged on a tall screen, so that the painted awning stays behind the one in front.
                Kit.Backdrop("market").Scaled(Screen.Height / 1920f),
                new ScrollView(content.Padded(new(0, AwningHeight + 40, 0, coveredHeight + 90))).Fill(),
                Kit.Picture(ShopManager.Atlas, "awning").Pinned(Anchor.Top).Solid()
            );

    public void Initialize()
    {
        BuildVisuals();
        ShopManager.OnSectionsUpdated -= BuildVisuals;
        ShopManager.OnSectionsUpdated += BuildVisuals;
    }

    public void BuildVisuals()
    {
        foreach (var section in content.Children)
            section.Hidden().Destroy();
        content.With(ShopManager.GetActiveSections().Select(static section => new ShopSectionController(section)));
    }

    protected override void OnDisable() => ShopManager.OnSectionsUpdated -= BuildVisuals;
}
