namespace Tallowfen.Tests.LiveOps;

/// <summary>Builds small shops, and starts a game that has one.</summary>
internal static class TestShop
{
    public const int Hour = 3600;
    public const int Day = 24 * Hour;

    /// <summary>The UTC midnight seven hours before the virtual clock starts.</summary>
    public static readonly int Midnight = (int)FormatUtils.ConvertToTimestamp(new(2027, 3, 10));

    /// <summary>Gives 10 coins for each reward. If it is paid with a resource, it costs 30.</summary>
    public static ShopElementConfig Offer(
        int id,
        PaymentType payment = PaymentType.Free,
        int limit = 0,
        int cooldown = 0,
        int weight = 10,
        int rewards = 1
    ) =>
        new()
        {
            id = id,
            weight = weight,
            collectLimit = limit,
            collectCooldown = cooldown,
            paymentType = payment,
            paymentId = payment == PaymentType.IAP ? "coins_small" : "hc",
            paymentAmount = 30,
            directRewards = [.. Enumerable.Repeat(new ShopRewardResource { resource = new("hc", 10) }, rewards)],
        };

    /// <summary>Section 1, which shows all its offers unless told how many.</summary>
    public static ShopSectionConfig Section(List<ShopElementConfig> offers, int? shown = null) =>
        new()
        {
            id = 1,
            titleId = "shop",
            elements = offers,
            elementsAmount = shown ?? offers.Count,
        };

    /// <summary>Times are in seconds from <see cref="Midnight"/>.</summary>
    public static T Between<T>(this T entry, int start, int end, int everyDays = 0)
        where T : ShopEntryConfig
    {
        (entry.startTimestamp, entry.endTimestamp, entry.repeatValue) = (Midnight + start, Midnight + end, everyDays);
        return entry;
    }

    public static Save Selling(ShopSectionConfig section) =>
        device =>
            device.SetRemoteConfig(
                "Shop",
                Json.Serialize(
                    new ShopConfig
                    {
                        enabled = true,
                        unlockStage = 1,
                        sections = [section],
                    }
                )
            );

    public static HeadlessGame Start(ShopSectionConfig section, int stage = 1, Save? save = null)
    {
        var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(stage) + Selling(section) + save);
        EconomyManager.Instance.ResetBalance("hc", 100);
        return game;
    }

    public static long Coins => EconomyManager.Instance.GetBalance("hc");

    public static List<int> ShownIds =>
        [.. ShopManager.GetActiveSections().SelectMany(section => section.elements).Select(offer => offer.config.id)];

    /// <summary>Sets the clock to so many seconds from <see cref="Midnight"/>, and plays for a moment.</summary>
    public static void JumpTo(this HeadlessGame game, int seconds, float thenPlay = 0.5f)
    {
        game.Clock.LocalNow = Clock.ToLocal(FormatUtils.UnixTimestampToDateTime(Midnight + seconds));
        game.Wait(thenPlay);
    }

    public static List<string> Labels(this Node view) => view.FindAll<Label>().ConvertAll(label => label.Text);
}
