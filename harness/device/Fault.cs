namespace Tallowfen.Harness;

/// <summary>How one of the device's services misbehaves. It may be changed while the game runs.</summary>
public sealed class Fault
{
    public const string Reason = "Broken by the test";

    private float delay;

    public bool Fails { get; private set; }

    public void Fail() => (Fails, delay) = (true, 0);

    /// <summary>The service does its work, and answers, this many real seconds after it was asked.</summary>
    public void AnswerLate(float seconds) => (Fails, delay) = (false, seconds);

    public void NeverAnswer() => AnswerLate(float.PositiveInfinity);

    public void Mend() => AnswerLate(0);

    /// <summary>Guards a call that answers at once, and so can only fail.</summary>
    internal void ThrowIfFailing()
    {
        if (Fails)
            throw new IOException(Reason);
    }

    /// <summary>Guards a request that answers through its task.</summary>
    internal async Task<T> Ask<T>(Func<Task<T>> request)
    {
        await Obstruct();
        return await request();
    }

    internal async Task Ask(Func<Task> request)
    {
        await Obstruct();
        await request();
    }

    /// <summary>Guards a request that answers through an event.</summary>
    internal async void Send(Action request, Action reportFailure)
    {
        if (Fails)
        {
            await Time.Delay(0);
            reportFailure();
            return;
        }
        await Obstruct();
        request();
    }

    private Task Obstruct() =>
        Fails ? Task.FromException(new IOException(Reason))
        : delay == 0 ? Task.CompletedTask
        : float.IsFinite(delay) ? Time.Delay(delay)
        : new TaskCompletionSource().Task;
}
