namespace OrvelSDK.Authentication;

/// <summary>Raises an event that carries a completion, and waits until every subscriber has reported.</summary>
internal static class Subscribers
{
    /// <summary>Gives false when any of them reported a failure.</summary>
    public static Task<bool> Ask(Action<Action<bool>>? subscribers) => Gather(subscribers, subscribers!);

    public static Task Ask(Action<Action>? subscribers) =>
        Gather(subscribers, report => subscribers!(() => report(true)));

    private static Task<bool> Gather(Delegate? subscribers, Action<Action<bool>> raise)
    {
        if (subscribers is null)
            return Task.FromResult(true);

        var outcome = new TaskCompletionSource<bool>();
        var pending = subscribers.GetInvocationList().Length;
        var allSucceeded = true;
        raise(success =>
        {
            allSucceeded &= success;
            if (--pending == 0)
                outcome.SetResult(allSucceeded);
        });
        return outcome.Task;
    }
}
