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

    private const int Heroes = 1;
    private const int StagesPlayed = 4;

    /// <summary>
    /// Two or three computers on one cloud folder earn, spend, buy, level heroes up to the top, win stages and collect
    /// their chests by turns, quit, are killed, lose the cloud folder and fill their disks, while the folder delivers
    /// an older copy again, the same copy twice, or one cut short or deleted, and afterwards every one of them holds
    /// what the ledger says: a chest and the top level's price count once, whoever collected or bought them. Each
    /// spends only coins that it earned itself, so that no balance of what the computers knew at some moment would
    /// have been below 0.
    /// </summary>
    [Fact]
    public void Computers_that_play_in_any_order_end_with_what_was_earned_spent_levelled_and_won()
    {
        for (var seed = 0; seed < 500; seed++)
        {
            var random = new Random(seed);
            using var computers = new Computers([
                .. Enumerable.Range(0, 2 + seed % 2).Select(_ => Clocks[random.Next(Clocks.Length)]),
            ]);
            var play = new Ledger(computers);
            for (var turn = 0; turn < 20; turn++)
                play.Step(random);
            play.End();

            var expected = (play.Coins, play.Levels, play.Stages);
            for (var computer = 0; computer < computers.Count; computer++)
            {
                var held = (
                    computers.Balance(computer),
                    Shown(computers.Levels(computer)),
                    Shown(computers.Stages(computer))
                );
                Assert.True(
                    held == expected,
                    $"seed {seed}: {play.Story}: computer {computer} holds {held}, not {expected}"
                );
            }
        }
    }

    private static string Shown(Dictionary<int, int> levels) =>
        string.Join(
            " ",
            levels.Where(hero => hero.Value != 0).OrderBy(hero => hero.Key).Select(hero => $"{hero.Key}:{hero.Value}")
        );

    private static string Shown(StagesSaveData? stages) =>
        string.Join(
            " ",
            (stages?.unlockedStagesSaveData ?? [])
                .OrderBy(stage => stage.Key)
                .Select(stage =>
                    $"{stage.Key}:{stage.Value.attemptsCount}x{stage.Value.stagePerformance}*{stage.Value.performanceRewardCollected.Count}"
                )
        );

    /// <summary>What one computer did: coins earned or spent, and a hero levelled or a stage won with them.</summary>
    /// <summary>
    /// What one computer did: coins earned or spent, and a hero levelled, a stage won or a chest collected with them.
    /// What carries a key counts once, whoever did it.
    /// </summary>
    private sealed record Change(
        int Computer,
        long Coins,
        int? Hero = null,
        (int Stage, int Stars)? Win = null,
        (int Stage, int Index)? Chest = null,
        string? Key = null
    );

    private sealed class Ledger(Computers computers)
    {
        private readonly List<Change> stored = [];

        // What each computer's disk has not stored yet.
        private readonly List<Change>[] waiting =
        [
            .. Enumerable.Range(0, computers.Count).Select(_ => new List<Change>()),
        ];
        private readonly bool[] isDiskFull = new bool[computers.Count];

        // Every version of the cloud copy so far, which the folder may deliver again.
        private readonly List<byte[]> copies = [];
        private bool isCloudGone;

        private IEnumerable<Change> All => stored.Concat(waiting.SelectMany(changes => changes));

        public List<string> Log { get; } = [];

        public long Coins =>
            stored.Where(change => change.Key is null).Sum(change => change.Coins)
            + stored
                .Where(change => change.Key is not null)
                .DistinctBy(change => change.Key)
                .Sum(change => change.Coins);

        public string Levels =>
            Shown(
                stored
                    .Where(change => change.Hero is not null)
                    .GroupBy(change => change.Hero!.Value)
                    .ToDictionary(hero => hero.Key, hero => Math.Min(hero.Count(), Computers.TopLevel))
            );

        public string Stages
        {
            get
            {
                var stages = new StagesSaveData();
                foreach (var (stageId, stars) in stored.Select(change => change.Win).OfType<(int, int)>())
                {
                    var stage = stages.Unlock(stageId);
                    stage.attemptsCount++;
                    stage.stagePerformance = Math.Max(stage.stagePerformance, stars);
                    stages.Unlock(stageId + 1);
                }
                foreach (var (stageId, index) in stored.Select(change => change.Chest).OfType<(int, int)>().Distinct())
                    stages.Unlock(stageId).performanceRewardCollected.Add(index);
                return Shown(stages);
            }
        }

        public void Step(Random random)
        {
            if (computers.CloudCopy is { } copy && !copies.Any(copy.SequenceEqual))
                copies.Add(copy);
            var computer = random.Next(computers.Count);
            var amount = random.Next(1, 60);
            if (computers.Running is { } running && running != computer)
                Stop(kill: random.Next(2) == 0);
            // What carries a key is the first one's to spend, as it counts once.
            var earned = All.Where(change =>
                    change.Key is null || All.First(first => first.Key == change.Key) == change
                )
                .Where(change => change.Computer == computer)
                .Sum(change => change.Coins);
            var price = earned > 0 ? random.Next(1, (int)Math.Min(earned, 60) + 1) : 0;
            switch (random.Next(23))
            {
                case 0 or 1 or 2:
                    Make(new(computer, amount), () => computers.Earn(computer, amount));
                    break;
                case 3 or 4 when price > 0:
                    Make(new(computer, -price), () => computers.Earn(computer, -price));
                    break;
                case 5:
                    Make(new(computer, amount), () => computers.Buy(computer, amount));
                    break;
                case 6 or 7 or 20 or 21 or 22:
                    // A level's price is the configuration's, the same on every computer.
                    var hero = random.Next(1, Heroes + 1);
                    var level = computers.Levels(computer).GetValueOrDefault(hero) + 1;
                    var levelPrice = 7 * level;
                    if (earned >= levelPrice)
                        Make(
                            new(
                                computer,
                                -levelPrice,
                                Hero: hero,
                                Key: level == Computers.TopLevel ? $"top {hero}" : null
                            ),
                            () => computers.LevelUp(computer, hero, levelPrice)
                        );
                    break;
                case 8 or 9:
                    var (stage, stars) = (random.Next(1, StagesPlayed + 1), random.Next(1, 4));
                    Make(new(computer, 0, Win: (stage, stars)), () => computers.Win(computer, stage, stars));
                    break;
                case 10:
                    Note($"{computer} waits");
                    computers.Use(computer);
                    computers.Wait(31);
                    break;
                case 11:
                    Stop(random.Next(2) == 0);
                    break;
                case 12:
                    isDiskFull[computer] = !isDiskFull[computer];
                    Note($"{computer} disk {(isDiskFull[computer] ? "full" : "free")}");
                    SetFault(computers.Faults(computer).Preferences, isDiskFull[computer]);
                    break;
                case 18 or 19:
                    var (chestStage, chest) = (random.Next(1, StagesPlayed + 1), random.Next(3));
                    Make(
                        new(computer, 25, Chest: (chestStage, chest), Key: $"chest {chestStage} {chest}"),
                        () => computers.CollectChest(computer, chestStage, chest, 25)
                    );
                    break;
                case 14 when copies.Count > 0:
                    var back = random.Next(copies.Count);
                    Note($"copy {back} of {copies.Count} back");
                    computers.CloudCopy = copies[back];
                    break;
                case 15:
                    Note("copy cut short");
                    computers.CutCloudCopy();
                    break;
                case 16:
                    Note("copy deleted");
                    computers.CloudCopy = null;
                    break;
                case 17:
                    computers.Use(computer);
                    Stop(kill: false);
                    break;
                case 13:
                    isCloudGone = !isCloudGone;
                    Note($"cloud {(isCloudGone ? "gone" : "back")}");
                    for (var each = 0; each < computers.Count; each++)
                        SetFault(computers.Faults(each).CloudOpen, isCloudGone);
                    break;
            }
        }

        public string Story => string.Join(", ", Log);

        public void End()
        {
            Stop(kill: false);
            for (var computer = 0; computer < computers.Count; computer++)
            {
                computers.Faults(computer).Preferences.Mend();
                computers.Faults(computer).CloudOpen.Mend();
            }
            computers.StartEachInTurn();
            Note($"ledger {Coins} coins, levels {Levels}, stages {Stages}");
        }

        private void Make(Change change, Action make) =>
            Make(
                change,
                () =>
                {
                    make();
                    return true;
                }
            );

        // A change that the computer can't make here, as a level past the top, is no change.
        private void Make(Change change, Func<bool> make)
        {
            Note(
                change switch
                {
                    { Hero: { } hero } => $"{change.Computer} levels {hero} for {-change.Coins}",
                    { Win: var (stage, stars) } => $"{change.Computer} wins {stage} with {stars}",
                    { Chest: var (stage, index) } => $"{change.Computer} collects chest {index} of {stage}",
                    _ => $"{change.Computer} {change.Coins:+0;-0}",
                }
            );
            if (!make())
            {
                Note("which it can't");
                return;
            }
            // Once the disk has room, a save stores whatever waited with it.
            waiting[change.Computer].Add(change);
            if (!isDiskFull[change.Computer])
            {
                stored.AddRange(waiting[change.Computer]);
                waiting[change.Computer].Clear();
            }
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
                waiting[computer].Clear();
            else
            {
                stored.AddRange(waiting[computer]);
                waiting[computer].Clear();
            }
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
