/*
 * Walks one game through the account screens by changing what a test service answers between taps:
 * signed out, failing late, already linked, then linked. After that come the offline screen, a
 * purchase left hanging and the prompt after a long pause. The steps share the service and the
 * game's state, so their order matters.
 */
namespace Tallowfen.Tools;

/// <summary>The account's screens, against a stand-in service, and the purchase spinner.</summary>
internal sealed class AccountTour : Tour
{
    protected override void Play()
    {
        using var game = Start();
        var service = new TestAccount { SignedIn = false }.Register();
        var account = AuthenticationManager.Instance;
        // The two saves get unlike numbers, so the choice between them can be told apart in the
        // picture.
        account.Callbacks.OnSyncDataRequested = () => new(Progress("12", "48,200", "30"), Progress("3", "2,480", "25"));

        account.OpenSignInFlow();
        Shoot(game, "account-not-connected");
        game.Tap("close");
        service.SignedIn = true;
        account.OpenSignInFlow();
        Shoot(game, "account-providers");

        service.LinkResult = TaskResult.Failed("The service is down.");
        // The late answer leaves time to picture the busy state before the failure arrives.
        service.Fault.AnswerLate(2);
        game.Tap("provider_GooglePlayGames");
        Shoot(game, "account-busy");
        game.WaitFor<SignInFailed>();
        Shoot(game, "account-failed");
        game.Tap("close");

        // The fault is lifted first, so the next answer comes promptly; AlreadyLinked then leads
        // to the choice between two saves instead of a plain success.
        service.Fault.Mend();
        service.LinkResult = new(TaskResult.Result.AlreadyLinked);
        game.Tap("provider_GooglePlayGames");
        game.WaitFor<SignInSync>();
        Shoot(game, "account-choose-save", settle: 1.2f);
        game.Tap("sign_in_use_cloud");
        Shoot(game, "account-confirm-save");
        game.Tap("confirm");

        account.OpenSignInFlow();
        Shoot(game, "account-linked");
        game.Tap("sign_out");
        Shoot(game, "account-sign-out");
        game.Tap("cancel");
        game.Tap("close");

        var offline = game.Show(new NoConnectionScreen(), Layers.Cover);
        offline.Open(offline.Hide);
        Shoot(game, "account-offline");
        game.Tap("try_again");

        // With no answer from billing the spinner stays up for the picture, until the failed
        // transaction reported below settles the purchase.
        game.Device.Faults.Billing.NeverAnswer();
        EconomyManager.Instance.BuyRealMoneyProduct("coins_small");
        Shoot(game, "purchase-busy");
        game.Device.ReportTransactions(new StoreTransaction("coins_small", TransactionState.Failed));

        // The clock moves four hours while the game is paused, so it is on resuming that the game
        // finds the time gone and asks for a restart.
        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromHours(4));
        game.Runtime.SetPaused(false);
        Shoot(game, "account-expired");
        game.Tap("Restart");
    }

    private static List<SyncElementData> Progress(string stage, string coins, string energy)
    {
        var bag = Sprites.Get("Ui", "bag");
        return
        [
            new("Stage", stage, Sprites.Get("Ui", "flag")),
            new(Sprites.Get("GameResources", "hc"), coins, bag),
            new(Sprites.Get("GameResources", "energy"), energy, bag),
        ];
    }
}
