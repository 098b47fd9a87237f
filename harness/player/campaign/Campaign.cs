namespace Tallowfen.Harness;

/// <summary>Plays the stages in order through the pointer, and between them does what the main menu has to offer.</summary>
public sealed partial class Campaign(HeadlessGame game, PlayStyle style)
{
    private readonly Rng rng = new(style.Seed);
    private readonly DateTime began = game.Clock.UtcNow;

    public List<Attempt> Attempts { get; } = [];

    /// <summary>The minutes played before energy first ran short; none if it never did.</summary>
    public double? FirstWait { get; private set; }

    private static StagesManager Stages => StagesManager.Instance;

    /// <summary>Plays on until so many stages are won, by default all. False if one of them wears the player out.</summary>
    public bool PlayUntilWon(int stages = int.MaxValue)
    {
        while (Stages.GetLastStageUnlocked() is var stageId && stageId < Math.Min(stages, Stages.AllStages.Count))
        {
            if (Attempts.Count(attempt => attempt.StageId == stageId) == style.Patience)
                return false;
            if (StageController.Current is null)
                TendToMenu();
            Play(stageId);
        }
        return true;
    }

    /// <summary>Plays one run from the main menu, or the one that is open, and comes back to the menu.</summary>
    public Attempt Play(int stageId)
    {
        if (StageController.Current is null)
        {
            WaitForEnergy(Stages.GetStageDataWithId(stageId)!.energyCost);
            game.StartStage(stageId);
        }
        var attempt = PlayRun(game.WaitFor<StageController>());
        Attempts.Add(attempt);
        game.LeaveRun();
        return attempt;
    }

    private Attempt PlayRun(StageController run)
    {
        var (start, wall) = (game.Clock.UtcNow, run.CurrentWallData);
        var (health, lost) = (wall.CurrentHealth, 0.0);
        void WatchWall() => (health, lost) = (wall.CurrentHealth, lost + Math.Max(0, health - wall.CurrentHealth));

        game.Stepped += WatchWall;
        var isWon = game.PlayStage(
            Policies.SensibleNodes(rng),
            style.PicksAtRandom ? Policies.RandomCards(rng) : Policies.SensibleCards
        );
        game.Stepped -= WatchWall;
        return new(
            run.CurrentStage,
            isWon ? run.GetStagePerformance() : 0,
            run.CurrentFloor,
            (game.Clock.UtcNow - start).TotalMinutes,
            lost / wall.MaxHealth,
            Heroes.Deck.ConvertAll(id => new HeroResult(id, LevelOf(id), run.TotalDamageDealt.GetValueOrDefault(id)))
        );
    }

    private void WaitForEnergy(int cost)
    {
        var energy = EnergyManager.Instance;
        while (energy.GetCurrentBalance() < cost)
        {
            FirstWait ??= (game.Clock.UtcNow - began).TotalMinutes;
            game.Clock.Advance(TimeSpan.FromSeconds(energy.Data.secondsToRecharge));
            game.Step();
        }
    }
}
