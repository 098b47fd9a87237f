namespace Tallowfen.Tests;

/// <summary>Stands for a game closed just after a price reached the save: the next balance to fall throws.</summary>
internal static class ClosedAfterPaying
{
    public const string Message = "The game closed as the price was saved";

    public static void CloseAfterNextPayment(this HeadlessGame game)
    {
        game.AllowErrors(Message);
        var callbacks = EconomyManager.Instance.Callbacks;
        callbacks.OnBalanceChanged += Close;

        void Close(string id, long before, long after)
        {
            if (after >= before)
                return;
            callbacks.OnBalanceChanged -= Close;
            throw new InvalidOperationException(Message);
        }
    }
}
