namespace Tallowfen.Platform;

/// <summary>
/// Does the work of a folder that may stall, as a network or synced one does, on a thread beside the caller's, one
/// piece at a time and each within a time limit: the caller hears at the latest once the limit has passed. Work whose
/// limit passed before its turn never starts, and a piece that never returns holds up only the work after it, never
/// the process's end.
/// </summary>
public sealed class FolderWorker(string what, TimeSpan patience)
{
    private readonly Queue<Action> work = [];
    private bool isRunning;

    /// <summary>What the work gives, or a <see cref="TimeoutException"/> once its limit has passed, which the work
    /// itself may heed through the token, as while it waits for a lock.</summary>
    public Task<T> Run<T>(Func<CancellationToken, T> piece)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var limit = new CancellationTokenSource(patience);
        limit.Token.Register(() =>
            answer.TrySetException(new TimeoutException($"{what} did not answer within {patience.TotalSeconds:0.#} s."))
        );
        Enqueue(() =>
        {
            try
            {
                if (!limit.IsCancellationRequested)
                    answer.TrySetResult(piece(limit.Token));
            }
            catch (Exception error)
            {
                answer.TrySetException(error);
            }
            finally
            {
                limit.Dispose();
            }
        });
        return answer.Task;
    }

    private void Enqueue(Action piece)
    {
        lock (work)
        {
            work.Enqueue(piece);
            if (isRunning)
                return;
            isRunning = true;
        }
        new Thread(Drain) { IsBackground = true, Name = what }.Start();
    }

    private void Drain()
    {
        while (true)
        {
            Action piece;
            lock (work)
            {
                if (!work.TryDequeue(out piece!))
                {
                    isRunning = false;
                    return;
                }
            }
            piece();
        }
    }
}
