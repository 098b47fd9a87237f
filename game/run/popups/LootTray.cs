namespace Tallowfen.Velmora.Stages;

/// <summary>A run's loot as reward cards. It grows with them, and scrolls once there are too many.</summary>
public sealed class LootTray : UiNode
{
    private const float MinHeight = 240;
    private const float MaxHeight = 560;

    private readonly Grid rewardsContainer = new Grid(columns: 4, new(170, 200), new(20))
    {
        CentersLastRow = true,
    }.Padded(20);
    private readonly Label emptyLabel = Kit.Text("loot_empty", Fonts.Body.In(Palette.Faint));

    public LootTray() =>
        this.Sized(Dialog.InnerWidth, MinHeight)
            .On(Kit.Inset())
            .With(new ScrollView(rewardsContainer).Fill(), emptyLabel);

    public void Show(List<OrvelResource> loot)
    {
        rewardsContainer.DestroyChildren();
        emptyLabel.Active = loot.Count == 0;
        Height = Math.Clamp(rewardsContainer.Height, MinHeight, MaxHeight);
    }
}
