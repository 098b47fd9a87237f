namespace Tallowfen.Tests.Sdk;

public sealed class RandomComputersTests
{
    private static readonly TimeSpan[] Clocks =
    [
        TimeSpan.Zero,
        TimeSpan.FromHours(1),
        TimeSpan.FromMinutes(-50),
        TimeSpan.FromSeconds(7),
    ];

    /// <summary>
    /// Two or three computers on one cloud folder earn, spend and buy by turns, quit, are killed, lose the cloud folder
    /// and fill their disks, and afterwards every one of them holds what the ledger says. Each spends only coins that
    /// it earned itself, so that no merge of what the computers knew at some moment would have been below 0.
    /// </summary>
    [Fact]
    public void Computers_that_play_in_any_order_end_with_what_was_earned_and_spent()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            using var computers = new Computers([
                .. Enumerable.Range(0, 2 + seed % 2).Select(_ => Clocks[random.Next(Clocks.Length)]),
            ]);
            var play = new Ledger(computers);
            for (var turn = 0; turn < 16; turn++)
                play.Step(random);
            play.End();

            var balances = Enumerable
                .Range(0, computers.Count)
                .Select(computer => computers.Balance(computer))
                .ToList();
            Assert.True(balances.All(play.Coins.Equals), $"seed {seed}: {play.Text}: {string.Join(", ", balances)}");
        }
    }

    private sealed class Ledger(Computers computers)
    {
        private readonly long[] earned = new long[computers.Count];
        private readonly long[] unstored = new long[computers.Count];
        private readonly bool[] isDiskFull = new bool[computers.Count];
        private bool isCloudGone;

        public long Coins { get; private set; }
        public List<string> Log { get; } = [];

        public void Step(Random random)
        {
            var computer = random.Next(computers.Count);
            var amount = random.Next(1, 60);
            if (computers.Running is { } running && running != computer)
                Stop(kill: random.Next(2) == 0);
            switch (random.Next(10))
            {
                case 0 or 1 or 2:
                    Change(computer, amount, () => computers.Earn(computer, amount));
                    break;
                case 3 or 4 when earned[computer] > 0:
                    amount = random.Next(1, (int)Math.Min(earned[computer], 60) + 1);
                    Change(computer, -amount, () => computers.Earn(computer, -amount));
                    break;
                case 5:
                    Change(computer, amount, () => computers.Buy(computer, amount));
                    break;
                case 6:
                    Note($"{computer} waits");
                    computers.Use(computer);
                    computers.Wait(31);
                    break;
                case 7:
                    Stop(random.Next(2) == 0);
                    break;
                case 8:
                    isDiskFull[computer] = !isDiskFull[computer];
                    Note($"{computer} disk {(isDiskFull[computer] ? "full" : "free")}");
                    SetFault(computers.Faults(computer).Preferences, isDiskFull[computer]);
                    break;
                case 9:
                    isCloudGone = !isCloudGone;
                    Note($"cloud {(isCloudGone ? "gone" : "back")}");
                    for (var each = 0; each < computers.Count; each++)
                        SetFault(computers.Faults(each).CloudOpen, isCloudGone);
                    break;
            }
        }

        public string Text => string.Join(", ", Log);

        public void End()
        {
            Stop(kill: false);
            for (var computer = 0; computer < computers.Count; computer++)
            {
                computers.Faults(computer).Preferences.Mend();
                computers.Faults(computer).CloudOpen.Mend();
            }
            computers.StartEachInTurn();
            Note($"ledger {Coins}");
        }

        private void Change(int computer, long amount, Action change)
        {
            Note($"{computer} {amount:+0;-0}");
            change();
            (Coins, earned[computer]) = (Coins + amount, earned[computer] + amount);
            // Once the disk has room, a save stores whatever waited with it.
            unstored[computer] = isDiskFull[computer] ? unstored[computer] + amount : 0;
        }

        private void Stop(bool kill)
        {
            if (computers.Running is not { } computer)
                return;
            Note($"{computer} {(kill ? "killed" : "quits")}");
            if (kill)
                computers.Kill();
            else
                computers.Quit();
            // What the disk could not store is gone with the process, and so is what waited for the next save
            // since the disk had room again, if no quit wrote it.
            if (kill || isDiskFull[computer])
                (Coins, earned[computer], unstored[computer]) = (
                    Coins - unstored[computer],
                    earned[computer] - unstored[computer],
                    0
                );
        }

        private void Note(string what) => Log.Add(what);

        private static void SetFault(Fault fault, bool fails)
        {
            if (fails)
                fault.Fail();
            else
                fault.Mend();
        }
    }
}
