namespace Tallowfen.Tools;

/// <summary>
/// The popups that a player meets from each section of the main menu in a game well under way, each opened through the
/// pointer, seen whole and closed.
/// </summary>
internal sealed record MenuPopups(string Section, string Name, Action<HeadlessGame> Visit)
{
    private const int Chests = 3;
    private const int Packs = 5;

    // Long enough for a popup to fade in and slide up, or out and away.
    private const float Seen = 1.5f;

    public static readonly MenuPopups[] All =
    [
        new(
            "fight",
            "settings popup",
            game => See<SettingsPopup>(game, () => game.Tap(game.WaitFor<SettingsButton>()), "close")
        ),
        new("fight", "monsters popup", game => See<EnemiesInfoPopup>(game, () => game.Tap("monsters"), "close")),
        new("fight", "energy popup", game => See<EnergyPopup>(game, () => game.Tap("energy"), "close")),
        new("fight", "quests popup", game => See<QuestsPopup>(game, () => game.Tap("quests"), "weekly", "close")),
        new("heroes", "hero's page", LevelUpHero),
        new(
            "blessings",
            "crafting help",
            game => See<RuneCraftingHelpPopup>(game, () => game.Tap("crafting"), "got_it", "back")
        ),
        new("blessings", "goddess's info", SeeGoddess),
        new(
            "shop",
            "purchase sheet",
            game => See<PurchaseSheet>(game, () => game.Tap(game.Offer(Packs, 1).Button), "purchase_cancel")
        ),
        new(
            "shop",
            "rewards of a chest",
            game => See<RewardsCeremony>(game, () => game.Tap(game.Offer(Chests, 1).Button))
        ),
    ];

    /// <summary>
    /// Opens the popup, then taps each button in turn once what it leads to is up; a rewards ceremony is claimed.
    /// </summary>
    private static void See<T>(HeadlessGame game, Action open, params string[] buttons)
        where T : Node
    {
        open();
        game.WaitFor<T>();
        game.Wait(Seen);
        if (buttons is [])
            game.ClaimRewards();
        foreach (var button in buttons)
        {
            game.Tap(button);
            game.Wait(Seen);
        }
        game.WaitUntilGone<T>();
    }

    private static void LevelUpHero(HeadlessGame game)
    {
        var page = game.OpenHeroPage(1);
        game.Wait(Seen);
        game.Tap(page.LevelUpButton);
        game.WaitUntil(() => game.CanTap("back"));
        game.Wait(Seen);
        game.Tap("back");
        game.Wait(Seen);
    }

    private static void SeeGoddess(HeadlessGame game)
    {
        game.TapShrine(1);
        game.Wait(Seen);
        game.TapShrine(1);
        game.WaitFor<GoddessInfoPopup>();
        game.Wait(Seen);
        game.Tap("close");
        game.WaitUntilGone<GoddessInfoPopup>();
        game.Tap("back");
        game.Wait(Seen);
    }
}
