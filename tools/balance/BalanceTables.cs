/*
 * Turns lists of played games into console tables for judging balance. PrintStages groups the
 * attempts of whole campaigns by stage and prints a row for each, with attempts and stars side by
 * side per campaign and the other figures averaged over wins. PrintHeroes works on separate trial
 * runs and prints a row for each hero, comparing its damage with that of its deck mates. It also
 * returns those ratios, in the order of the heroes given.
 */
namespace Tallowfen.Tools;

/// <summary>Prints what the scripted players did. Stages and levels count from 1, as on the screen.</summary>
internal static class BalanceTables
{
    public static void PrintStages(string title, List<Outcome> campaigns)
    {
        Console.WriteLine(
            $"\n{title}, a figure for each seed. Minutes, wall and levels are averages over the runs won."
        );
        Print("stage", "attempts", "stars", "minutes", "wall lost", "hero levels");
        // Rows come in the order in which stages first appear, reading campaign by campaign. A
        // stage that was not attempted gets no row.
        foreach (var stage in campaigns.SelectMany(campaign => campaign.Attempts).GroupBy(attempt => attempt.StageId))
        {
            // Keeps one list for each campaign, in their order, so that a seed holds the same
            // place in both columns. A campaign that did not reach the stage has an empty list,
            // shown as a dash.
            var bySeed = campaigns.ConvertAll(campaign =>
                campaign.Attempts.FindAll(attempt => attempt.StageId == stage.Key)
            );
            var wins = stage.Where(attempt => attempt.IsWon).ToList();
            var levels = wins.SelectMany(win => win.Deck).Select(hero => hero.Level + 1).ToList();
            Print(
                $"{stage.Key + 1}",
                string.Join(' ', bySeed.Select(runs => runs is [] ? "-" : $"{runs.Count}")),
                string.Join(' ', bySeed.Select(runs => runs is [.., { IsWon: true } win] ? $"{win.Stars}" : "-")),
                wins is [] ? "" : $"{wins.Average(win => win.Minutes):0.0}",
                wins is [] ? "" : $"{wins.Average(win => win.WallLost):0%}",
                wins is [] ? "" : $"{levels.Average():0.0} ({levels.Min()} to {levels.Max()})"
            );
        }

        void Print(string stage, string attempts, string stars, string minutes, string wall, string levels)
        {
            // Two characters for each seed and two to spare: 8 seeds give 18. The floor of 10
            // leaves room for the heading "attempts" when there are few seeds.
            var width = Math.Max(10, 2 * campaigns.Count + 2);
            Console.WriteLine(
                $"{stage, 5}   {attempts.PadRight(width)}{stars.PadRight(width)}{minutes, 7}{wall, 11}   {levels}"
            );
        }
    }

    /// <summary>Returns each hero's damage as a multiple of the average in its decks.</summary>
    public static List<double> PrintHeroes(List<UnitBaseData> heroes, List<Attempt> trials)
    {
        Console.WriteLine("\nHeroes at equal levels, in shuffled decks with random picks and no runes.");
        Console.WriteLine(
            $"{"hero", -10}{"runs", 5}{"share of damage", 17}{"x average", 11}{"won", 7}{"wall lost", 11}"
        );
        return heroes.ConvertAll(hero =>
        {
            var runs = trials.FindAll(run => run.Deck.Exists(member => member.Id == hero.id));
            // DefaultIfEmpty makes the mean 0 for a hero that was in no run, where Average alone
            // would throw.
            double Mean(Func<Attempt, double> figure) => runs.Select(figure).DefaultIfEmpty().Average();
            // Single throws if a deck holds the same hero twice, so decks must not repeat one.
            double Share(Attempt run) =>
                run.Deck.Single(member => member.Id == hero.id).Damage / run.Deck.Sum(member => member.Damage);

            // An equal share gives 1 whatever the size of the deck: in a deck of five, 30% of the
            // damage gives 0.30 * 5 = 1.5.
            var multiple = Mean(run => Share(run) * run.Deck.Count);
            Console.WriteLine(
                $"{hero.spriteName.Split('_')[0], -10}{runs.Count, 5}{Mean(Share), 17:0%}{multiple, 11:0.00}{Mean(run => run.IsWon ? 1 : 0), 7:0%}{Mean(run => run.WallLost), 11:0%}"
            );
            return multiple;
        });
    }
}
