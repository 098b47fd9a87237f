/*
 * Builds the ceremony's nodes and sets the reward cards out in centred rows. The flights node
 * stands beside the group, not in it, so flying icons stay visible while the group fades.
 * LayOutCards also fills the rewards list, which the claim goes through later.
 */
namespace Tallowfen.Velmora.Rewards;

public sealed partial class RewardsCeremony
{
    private const int CardsPerRow = 4;
    private const float CardSide = 200;
    private const float CardPitch = 226;

    /// <summary>More rows than this shrink, to stay clear of the claim button.</summary>
    private const float RoomyRows = 3;

    private readonly UiNode group = new UiNode().Fill();
    private readonly Ribbon title = new Ribbon("rewards", Palette.Purple).Wide(620);
    private readonly RewardBoxes rewardBoxes = new();
    private readonly UiNode rewardsContainer = new();
    private readonly KitButton claimButton = Kit.Button("claim", ButtonStyle.Primary).Sized(480, 150);
    private readonly UiNode flights = new();

    private UiNode[] Layout() =>
        [
            group.With(
                new Box(Palette.Dim.WithAlpha(0.86f)).Fill().Solid(),
                Kit.Rays(1200).At(0, 330).Faded(0.7f),
                Kit.Glow(760).At(0, 330),
                Kit.Sparkles(820, 560).At(0, 330),
                title.At(0, 720),
                rewardBoxes.At(0, 340),
                rewardsContainer.At(0, -70),
                claimButton.At(0, -750).OnTap(Claim)
            ),
            flights,
        ];

    private void LayOutCards(List<OrvelResource> finalBundle)
    {
        var rows = finalBundle.Chunk(CardsPerRow).ToList();
        // Up to three rows keep full size, and five shrink to 0.6.
        rewardsContainer.Scale = new(Math.Min(1, RoomyRows / rows.Count));

        foreach (var (i, row) in rows.Index())
        {
            foreach (var (j, reward) in row.Index())
            {
                // A full row of four stands at -339, -113, 113 and 339; a single card stands at 0.
                var place = new Vector2(j - (row.Length - 1) / 2f, -i) * CardPitch;
                var card = rewardsContainer.Add(new RewardCard(reward, CardSide).At(place.X, place.Y));
                card.MoveLocalY(place.Y, 0.5f).From(place.Y + 50);
                // The count of cards already placed staggers the pops across rows, so a card joins
                // the list only afterwards.
                card.PopIn(delay: 0.03f * rewards.Count);
                rewards.Add(card);
            }
        }
    }
}
