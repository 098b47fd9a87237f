/*
 * Plays a batch of games in parallel by starting copies of this program and talking to them over
 * standard input and output. Play queues the games and runs several Drain loops, each of which
 * owns one worker process and feeds it a game at a time until the queue is empty. In the worker,
 * Serve answers each line with one marked line, which ReadOutcome picks out.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Tallowfen.Tools;

/// <summary>A process runs one game at a time, so games are shared out among copies of this program, a line of JSON each way.</summary>
internal sealed class PlayerPool(string content, int processes)
{
    public const string WorkerFlag = "--worker";

    /// <summary>
    /// Tells an answer from whatever else the worker prints; ReadOutcome skips lines without it.
    /// </summary>
    private const string Marker = "outcome ";

    /// <summary>The worker's side: plays what arrives on standard input.</summary>
    public static void Serve(string content)
    {
        while (Console.ReadLine() is { } line)
            Console.WriteLine(
                Marker + JsonSerializer.Serialize(JsonSerializer.Deserialize<Playthrough>(line)!.Play(content))
            );
    }

    public List<Outcome> Play(IEnumerable<Playthrough> games)
    {
        var waiting = new ConcurrentQueue<(int Index, Playthrough Game)>(games.Index());
        // Each game carries its index, so the drains write to separate slots without a lock, and
        // results keep the order of the games.
        var outcomes = new Outcome[waiting.Count];
        Parallel.For(0, Math.Min(processes, waiting.Count), _ => Drain(waiting, outcomes));
        return [.. outcomes];
    }

    private void Drain(ConcurrentQueue<(int Index, Playthrough Game)> waiting, Outcome[] outcomes)
    {
        var program = Path.ChangeExtension(
            typeof(PlayerPool).Assembly.Location,
            OperatingSystem.IsWindows() ? "exe" : null
        );
        using var worker = Process.Start(
            new ProcessStartInfo(program, ["balance", "--content", content, WorkerFlag])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        while (waiting.TryDequeue(out var next))
        {
            worker.StandardInput.WriteLine(JsonSerializer.Serialize(next.Game));
            outcomes[next.Index] = ReadOutcome(worker) ?? throw new IOException($"The worker died during {next.Game}.");
        }
        // The end of input ends the loop in Serve. Waiting without closing it first would hang, as
        // the worker would still be reading.
        worker.StandardInput.Close();
        worker.WaitForExit();
    }

    private static Outcome? ReadOutcome(Process worker)
    {
        while (worker.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Marker))
                return JsonSerializer.Deserialize<Outcome>(line[Marker.Length..]);
        }
        return null;
    }
}
