namespace Tallowfen.Harness;

/// <summary>Plays the ceremonies that deal cards.</summary>
public static class CardsPlayer
{
    /// <summary>Takes a card of the pick that is open, the first unless told how to choose, and waits until it has closed.</summary>
    public static VelmoraCard PickCard(this HeadlessGame game, Func<List<VelmoraCardUI>, VelmoraCardUI>? choose = null)
    {
        var ceremony = game.WaitFor<PickCardsCeremony>();
        var offer = ceremony.FindAll<VelmoraCardUI>();
        var view = choose?.Invoke(offer) ?? offer[0];
        game.Tap(view.Find<Button>()!);
        game.WaitUntil(() => view.IsDoomed);
        return view.Card;
    }
}
