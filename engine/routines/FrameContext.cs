using System.Collections.Concurrent;

namespace Tallowfen.Engine;

/// <summary>Brings awaited work back to the frame loop, whichever thread finished it.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var continuation); due--)
            Log.Guard(continuation);
    }
}
