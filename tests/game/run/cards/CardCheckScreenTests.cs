/*
 * Opens the card check scene with the network off, adds a small view for each unit card, and
 * checks that the full views match the catalogue and that no label overflows.
 */
namespace Tallowfen.Tests.Run;

public sealed class CardCheckScreenTests
{
    [Fact]
    public void The_check_screen_shows_every_card_offline_and_all_their_texts_fit()
    {
        using var game = new HeadlessGame();
        game.Device.Faults.IsOffline = true;
        game.AllowErrors("StoreBilling");
        game.Launch(nameof(UpgradeCardsLocQAController));
        game.WaitFor<UpgradeCardUI>();
        foreach (var card in UpgradesManager.UpgradeCards.Where(card => card.entityType == (int)EntityType.Unit))
            game.Show(new SimpleUpgradeCardUI()).Initialize(card);

        // The sequences are compared in order, so a missing, repeated or misplaced card fails.
        Assert.Equal(
            UpgradesManager.UpgradeCards,
            Scenes.FindAll<UpgradeCardUI>().Select(view => view.Card.upgradeCard)
        );
        Assert.Empty(Scenes.FindAll<Label>().Where(label => label.Overflows).Select(label => label.Text));
    }
}
