/*
 * Uses up the raids until they cool down, then shows the quests and the energy popup; a second
 * game with fewer stars shows the raid locked.
 */
namespace Tallowfen.Tools;

/// <summary>The energy refill, the quests and the raid button in each of its states.</summary>
internal sealed class LiveOpsTour : Tour
{
    protected override void Play()
    {
        // The block disposes of this game before the second one starts.
        using (var game = Start(Saves.MidGame))
        {
            game.Tap("raid");
            game.ClaimRewards();
            Shoot(game, "raid-energy");
            // Raids until the state turns to cooldown, so the tour does not rely on how many raids
            // a day allows.
            while (RaidsManager.Instance.GetRaidState() != RaidState.InCooldown)
            {
                Shoot(game, "raid-ad", settle: 0);
                game.Tap("raid");
                game.ClaimRewards();
            }
            Shoot(game, "raid-cooldown");

            game.Tap("quests");
            Shoot(game, "quests-daily");
            game.Tap("weekly");
            Shoot(game, "quests-weekly");
            game.Tap("close");

            game.WaitUntilGone<QuestsPopup>();
            game.Tap("energy");
            Shoot(game, "energy");
        }

        using var locked = Start(Saves.MidGame + Saves.StagesUpTo(6, stars: 2));
        locked.Tap("raid");
        Shoot(locked, "raid-locked");
    }
}
