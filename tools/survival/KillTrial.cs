/*
 * Checks that stored writes outlive a killed process. Run keeps one data folder through all
 * rounds, and in each of them Play starts this program again as a victim, which ends up in
 * PlayUntilKilled. The victim reports over standard output when a write begins and when it has
 * returned, and Play turns those lines into the set of values each key may hold. After the kill,
 * Play compares that set with what StoredPreferences reads from the folder, and what it finds
 * becomes the starting point of the next round.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Tallowfen.Tools;

/// <summary>
/// Kills a game at random moments, start-up and saves included, and after each kill checks that every write which had
/// returned is still there and that the next start works. The victim is a copy of this program that plays at random.
/// </summary>
internal static class KillTrial
{
    /// <summary>
    /// SurvivalCommand declares its hidden option under this same name, so the parent's command
    /// line and the victim's parser can't drift apart.
    /// </summary>
    public const string VictimFlag = "--victim";

    private const string Started = "started";
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    /// <summary>The victim's side: starts the game on the folder, says so, and plays until it is killed.</summary>
    public static int PlayUntilKilled(string folder, int seed)
    {
        var device = new TestDevice(dataFolder: folder);
        // Prints a digest because it has no tabs or line breaks, whatever the value contains; the
        // parent splits the line at its tabs and expects three parts.
        device.Writing += (key, value) => Console.WriteLine($"writing\t{key}\t{Digest(value)}");
        device.Wrote += (key, value) => Console.WriteLine($"wrote\t{key}\t{Digest(value)}");
        var game = new HeadlessGame(new() { Seed = seed }, device);
        game.Launch();
        game.WaitForStartUp();
        Console.WriteLine(Started);
        new RandomPlay(game, seed).Play(int.MaxValue);
        return 0;
    }

    /// <summary>
    /// Plays one round more than there are kills: 200 kills make 201 rounds, the last of which has
    /// to complete its start.
    /// </summary>
    public static List<string> Run(int kills, int seed)
    {
        var rng = new Rng(seed);
        var folder = Directory.CreateTempSubdirectory("velmora-kills-").FullName;
        var failures = new List<string>();
        var stored = new Dictionary<string, string>();
        var (startsSeen, killedInStartUp) = (0, 0);
        try
        {
            for (var kill = 0; kill <= kills; kill++)
            {
                // The last round only starts the game, to see that the last kill did no harm.
                var life = kill < kills ? TimeSpan.FromSeconds(rng.Range(0.02f, 5)) : LongestStart;
                // Adding the round's number to the seed gives each round different play that can
                // still be repeated.
                var round = Play(folder, seed + kill, life, stored, stopAtStart: kill == kills);
                startsSeen += round.Started ? 1 : 0;
                killedInStartUp += round.Started || kill == kills ? 0 : 1;
                failures.AddRange(round.Failures.Select(failure => $"kill {kill + 1}: {failure}"));
                Console.Write($"\rKills: {kill} of {kills}, {failures.Count} failures");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine(
            $"\rKills: {kills} processes killed, {killedInStartUp} of them in start-up; {startsSeen} starts "
                + $"completed; {stored.Count} records checked after each kill; {failures.Count} failures."
        );
        return failures;
    }

    private sealed record Round(bool Started, List<string> Failures);

    private static Round Play(
        string folder,
        int seed,
        TimeSpan life,
        Dictionary<string, string> stored,
        bool stopAtStart
    )
    {
        var failures = new List<string>();
        // What a key may hold after the kill: its last returned write, or any write begun after it.
        var allowed = stored.ToDictionary(entry => entry.Key, entry => new HashSet<string> { entry.Value });
        var started = new TaskCompletionSource();
        // Turns the assembly's path into that of the executable beside it: tools.dll becomes
        // tools.exe on Windows and plain tools elsewhere.
        var program = Path.ChangeExtension(
            typeof(KillTrial).Assembly.Location,
            OperatingSystem.IsWindows() ? "exe" : null
        );
        using var victim = Process.Start(
            new ProcessStartInfo(program, ["survival", VictimFlag, folder, "--seed", $"{seed}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var errors = new StringBuilder();
        victim.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        // Runs on another thread than Play, hence the lock around the dictionary. The null that
        // marks the end of the output also fails the three-part pattern and is dropped.
        victim.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Split('\t') is not [var step, var key, var digest])
            {
                if (line.Data == Started)
                    started.TrySetResult();
                return;
            }
            lock (allowed)
            {
                // Say a key holds A. When writing B begins, A and B are allowed; once B is
                // reported as written, only B is. If C is then begun and the kill falls, B or C
                // may be found.
                if (step == "wrote")
                    allowed[key] = [digest];
                else
                    allowed.GetValueOrDefault(key)?.Add(digest);
                // A key seen for the first time may be absent after the kill, since its first
                // write need not have finished.
                if (!allowed.ContainsKey(key))
                    allowed[key] = ["-", digest];
            }
        };
        victim.BeginOutputReadLine();
        victim.BeginErrorReadLine();

        var born = Stopwatch.StartNew();
        var hasStarted = started.Task.Wait(stopAtStart ? LongestStart : life);
        // The life counts from the launch, not from the end of start-up: with a life of 3 seconds
        // and a start that took 1.2, the victim plays for 1.8 more.
        if (!stopAtStart && born.Elapsed < life)
            victim.WaitForExit(life - born.Elapsed);
        // Has to be asked before the kill, after which the process has exited in any case.
        if (victim.HasExited)
            failures.Add($"the game quit by itself with {victim.ExitCode}: {errors.ToString().Trim()}");
        else if (stopAtStart && !hasStarted)
            failures.Add($"the game did not finish starting in {LongestStart.TotalSeconds} s");
        victim.Kill();
        // Without a time limit this also waits for the redirected output to end, so the victim's
        // last reports are in before the comparison.
        victim.WaitForExit();

        lock (allowed)
        {
            var now = StoredPreferences.Read(folder).ToDictionary(entry => entry.Key, entry => Digest(entry.Value));
            foreach (var (key, digests) in allowed)
            {
                var digest = now.GetValueOrDefault(key, "-");
                if (!digests.Contains(digest))
                    failures.Add($"{key} holds {digest}, where a returned write left {string.Join(" or ", digests)}");
            }
            // Takes over what was really found, even after a failure, so one lost write isn't
            // reported again in later rounds.
            stored.Clear();
            foreach (var (key, digest) in now)
                stored[key] = digest;
        }
        // Asks the task again instead of using hasStarted, because the report may have arrived
        // after the wait ran out.
        return new(started.Task.IsCompleted, failures);
    }

    /// <summary>
    /// Sixteen hexadecimal digits tell values apart well enough here, and the dash for a missing
    /// value can't be mistaken for one of them.
    /// </summary>
    private static string Digest(string? value) =>
        value is null ? "-" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(value)))[..16];
}
