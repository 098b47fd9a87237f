/*
 * Fills a carousel with a view of each upgrade card, after the cloud files have been refreshed and
 * the stage, unit and upgrade managers initialised in that order.
 */
using Tallowfen.ClientCloudStorage;

namespace Tallowfen.Velmora.Cards;

/// <summary>A check screen: every card of the catalogue in turn, for proofreading.</summary>
public sealed class UpgradeCardsLocQAController : Canvas
{
    private readonly Carousel scrollSnap = new(spacing: 24) { Enabled = false };

    public UpgradeCardsLocQAController() =>
        this.With(
            Kit.Backdrop("heroes"),
            new Box(Palette.Dim).Fill(),
            new Ribbon("card_check_title").At(0, 520),
            scrollSnap.Fill()
        );

    protected override void Start() => StartRoutine(ShowCurrentCards());

    private IEnumerator ShowCurrentCards()
    {
        var refresh = ClientCloudStorageManager.Instance.CheckAndUpdateAllFiles();
        yield return Wait.Until(() => refresh.IsCompleted);

        StagesManager.Instance.Initialize();
        UnitsManager.Instance.Initialize();
        UpgradesManager.Initialize();
        // The empty action keeps the card's button enabled, which a null one would switch off.
        foreach (var card in UpgradesManager.UpgradeCards)
            scrollSnap.Content.Add(new UpgradeCardUI(card, _ => { }));
        // Created disabled, the carousel comes on only once it holds its cards.
        scrollSnap.Enabled = true;
    }
}
