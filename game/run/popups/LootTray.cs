namespace Tallowfen.Velmora.Stages;

/// <summary>A run's loot as reward cards. It grows with them, and scrolls once there are too many.</summary>
public sealed class LootTray : UiNode
{
    private const float CardSize = 170;
    private const float Gap = 22;
    private const float MinHeight = CardSize + 2 * Gap;

    /// <summary>Part of a fourth row peeps out, to show that there is more.</summary>
    private const float MaxHeight = 3.4f * (CardSize + Gap);

    private readonly Grid rewardsContainer = new(columns: 4, new(CardSize), new(Gap))
    {
        CentersLastRow = true,
        Padding = Gap,
    };
    private readonly Label emptyLabel = Kit.Text("loot_empty", Fonts.Body.In(Palette.Faint));
    private List<RewardCard> cards = [];

    public LootTray() =>
        this.Sized(Dialog.InnerWidth, MinHeight)
            .On(Kit.Inset())
            .With(new ScrollView(rewardsContainer).Fill(), emptyLabel);

    public void Show(List<OrvelResource> loot)
    {
        rewardsContainer.DestroyChildren();
        cards = loot.ConvertAll(entry => rewardsContainer.Add(new RewardCard(entry, CardSize)));
        emptyLabel.Active = loot.Count == 0;
        Height = Math.Clamp(rewardsContainer.Height, MinHeight, MaxHeight);
    }

    public void UpdateAmount(OrvelResource total) =>
        cards.Find(card => card.Resource.id == total.id)?.UpdateAmount(total);
}
