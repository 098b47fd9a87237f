/*
 * Tests the content's tuning by having a PlayerPool play seeded games and judging the outcomes
 * against four goals. Run calls the judges in turn; each adds its figures and verdict to the goals
 * list, while Play gathers the errors of the games. Both lists are printed only at the end, and
 * together they decide the result. The campaigns with sensible picks are played once and judged
 * twice, for progress and as the measure for random picks.
 */
namespace Tallowfen.Tools;

/// <summary>The four goals of the tuning, and the games that put each to the test.</summary>
internal sealed class BalanceStudy(PlayerPool pool, int seeds, string content)
{
    private const int MostAttempts = 5;
    private const int MinutesWithoutWaiting = 45;
    private const int LastStageUnlevelled = 8;

    /// <summary>By how much of all runs sensible picks must win more often.</summary>
    private const double ClearLead = 0.15;

    /// <summary>A stage of each region, and a level at which a deck without runes is hard pressed there.</summary>
    private static readonly (int StageId, int Level)[] TrialGrounds = [(3, 2), (7, 7), (11, 12), (16, 19)];

    /// <summary>
    /// The order in which the judges add to this list gives the goals their printed numbers.
    /// </summary>
    private readonly List<(string Figures, bool IsMet)> goals = [];
    private readonly List<string> errors = [];

    /// <summary>True when every goal is met and nothing went wrong.</summary>
    public bool Run()
    {
        JudgeFirstStage();
        var sensible = PlayCampaigns("Sensible picks", new());
        JudgeCampaign(sensible);
        JudgeSkill(sensible);
        JudgeHeroes();

        Console.WriteLine();
        errors.ForEach(Console.WriteLine);
        foreach (var (index, goal) in goals.Index())
            Console.WriteLine($"{index + 1}. {(goal.IsMet ? "met" : "MISSED"), -7}{goal.Figures}");
        Console.WriteLine($"{goals.Count(goal => goal.IsMet)} of {goals.Count} goals met");
        // An error fails the study even when the goals are met, since the figures then rest on
        // games that went wrong.
        return errors.Count == 0 && goals.TrueForAll(goal => goal.IsMet);
    }

    /// <summary>
    /// The default element makes the rate 0 when there are no attempts, where Average alone would
    /// throw.
    /// </summary>
    private static double WinRate(IEnumerable<Attempt> attempts) =>
        attempts.Select(attempt => attempt.IsWon ? 1.0 : 0).DefaultIfEmpty().Average();

    private static int StagesWon(Outcome campaign) => campaign.Attempts.Count(attempt => attempt.IsWon);

    private void JudgeFirstStage()
    {
        var firstRuns = Play(
            10 * seeds,
            seed =>
                new(
                    new()
                    {
                        Seed = seed,
                        PicksAtRandom = true,
                        Patience = 1,
                    }
                )
                {
                    Stages = 1,
                }
        );
        var wins = firstRuns.Count(run => run.IsWon);
        // Whole numbers keep the limit exact: of 40 runs, 36 wins pass with 360 against 360, and
        // 35 fail.
        goals.Add(
            (
                $"Random picks won the first stage {wins} times in {firstRuns.Count} (at least 9 in 10).",
                wins * 10 >= firstRuns.Count * 9
            )
        );
    }

    private void JudgeCampaign(List<Outcome> campaigns)
    {
        var finished = campaigns.Count(campaign => campaign.IsWon);
        // Attempts are counted by stage within each campaign, so this is the worst single case,
        // not a sum over campaigns.
        var most = campaigns
            .SelectMany(campaign => campaign.Attempts.CountBy(attempt => attempt.StageId))
            .Select(stage => stage.Value)
            .DefaultIfEmpty()
            .Max();
        // Min skips nulls and gives null only if no campaign waited. The pattern "is not <" below
        // accepts that null as well as 45 minutes or more.
        var firstWait = campaigns.Min(campaign => campaign.FirstWait);
        goals.Add(
            (
                $"{finished} of {campaigns.Count} campaigns finished, with at most {most} attempts at a stage (limit {MostAttempts}); "
                    + (
                        firstWait is null
                            ? "none waited for energy."
                            : $"energy first ran short after {firstWait:0} minutes (at least {MinutesWithoutWaiting})."
                    ),
                finished == campaigns.Count && most <= MostAttempts && firstWait is not < MinutesWithoutWaiting
            )
        );
    }

    private void JudgeSkill(List<Outcome> sensible)
    {
        // The stage after the last win is where a campaign stuck: with 7 wins at best this gives
        // 8, which still meets the limit.
        var lastStage = PlayCampaigns("Never levelling", new() { LevelsHeroes = false }).Max(StagesWon) + 1;
        var random = PlayCampaigns("Random picks", new() { PicksAtRandom = true });
        // Attempts of all campaigns are pooled, so one with many retries weighs more than one that
        // ran smoothly.
        var sensibleRate = WinRate(sensible.SelectMany(campaign => campaign.Attempts));
        var randomRate = WinRate(random.SelectMany(campaign => campaign.Attempts));
        goals.Add(
            (
                $"Never levelling got no further than stage {lastStage} (limit {LastStageUnlevelled}); "
                    + $"sensible picks won {sensibleRate:0%} of their runs and random ones {randomRate:0%} (at least {ClearLead * 100} points apart).",
                lastStage <= LastStageUnlevelled && sensibleRate - randomRate >= ClearLead
            )
        );
    }

    private void JudgeHeroes()
    {
        var heroes = Json.Deserialize<List<UnitBaseData>>(
            File.ReadAllText(Path.Combine(content, "config", "Units.json"))
        )!;
        // With 4 grounds and 4 seeds this makes 32 runs. Seeds 0 and 1 share shuffle 0 on the
        // first ground, 2 and 3 share shuffle 1 on the second, and 8 and 9 return to the first
        // with shuffle 4.
        var trials = Play(
            2 * TrialGrounds.Length * seeds,
            seed =>
            {
                // Two runs in a row share one shuffle, a half each, so that every hero plays as often on every ground.
                int[] order = [.. heroes.Select(hero => hero.id)];
                new Rng(seed / 2).Shuffle(order);
                var (stageId, level) = TrialGrounds[seed / 2 % TrialGrounds.Length];
                return new(new() { Seed = seed, PicksAtRandom = true })
                {
                    Trial = new(stageId, level, seed % 2 == 0 ? order[..5] : order[^5..]),
                };
            }
        );
        var shares = BalanceTables.PrintHeroes(heroes, [.. trials.SelectMany(trial => trial.Attempts)]);
        goals.Add(
            (
                $"At equal levels the heroes dealt from {shares.Min():0.00} to {shares.Max():0.00} times the average (a third to twice).",
                shares.Min() >= 1 / 3.0 && shares.Max() <= 2
            )
        );
    }

    private List<Outcome> PlayCampaigns(string title, PlayStyle style)
    {
        // Seeds count from 0 for each style, so the styles are compared on the same seeds.
        var campaigns = Play(seeds, seed => new(style with { Seed = seed }));
        BalanceTables.PrintStages(title, campaigns);
        return campaigns;
    }

    /// <summary>
    /// Notes the errors but returns every outcome, so a game that failed still counts in the
    /// judges' figures.
    /// </summary>
    private List<Outcome> Play(int count, Func<int, Playthrough> withSeed)
    {
        var outcomes = pool.Play(Enumerable.Range(0, count).Select(withSeed));
        errors.AddRange(outcomes.Select(outcome => outcome.Error).OfType<string>());
        return outcomes;
    }
}
