/*
 * Checks which run opens when a stored run turns up late, for each pairing of stored and tapped
 * stage 0 and 1. It either arrives through the cloud folder while the menu is open, or is written
 * right after the tap on a stage. The test then compares stage, seed, wall, energy and attempts
 * with what resuming or starting afresh should give. Progress takes the energy and attempts as a
 * State before and after, so both are compared in one step.
 */
using Tallowfen.Tests.Sdk;

namespace Tallowfen.Tests.Run;

/// <summary>A run that another computer stored reaches this one while its menu is open, or while a stage opens.</summary>
public sealed class TakenInRunTests
{
    /// <summary>
    /// Marks the stored run, so a matching seed tells a resumed run from a fresh one.
    /// </summary>
    private const int StoredSeed = 4242;

    // A tap on stage 0 opened stage 0 with stage 1's run and seed, took no energy and counted no attempt.
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, true)]
    public void A_stored_run_resumes_only_under_its_own_stage_and_any_other_tapped_stage_starts_afresh_for_its_energy(
        int storedStage,
        int tappedStage,
        bool arrivesAsTheStageOpens
    )
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(2) + Saves.Balances(("energy", 60)));
        var stored = new OngoingStageSaveData
        {
            seed = StoredSeed,
            stageId = storedStage,
            wallData = new() { currentHealth = 500 },
        };
        var before = Progress();
        if (!arrivesAsTheStageOpens)
        {
            game.Wait(31);
            OtherComputer.Saves(
                game.Device.CloudFolder,
                StagesSaveDataHandler.OngoingStagesDataKey,
                _ => Json.Serialize(stored)
            );
            // An unrelated local save follows the other computer's write, and the game then gets
            // three steps to take the stored run in before the stage is tapped.
            SaveDataManager.Instance.SaveData("touched", 1);
            game.Step(3);
        }

        game.Tap(game.SwipeToStage(tappedStage).PlayButton);
        if (arrivesAsTheStageOpens)
        {
            // Written straight after the tap, so the run appears when the menu can no longer ask
            // about it.
            SaveDataManager.Instance.SaveData(StagesSaveDataHandler.OngoingStagesDataKey, stored);
        }
        else
        {
            // The menu asks about the stored run first, as on coming back to it, and starts nothing.
            game.WaitFor<StageInProgressPopup>();
            Assert.Contains($"Stage {storedStage + 1}", string.Join(" ", game.Texts));
            Assert.Equal(before, Progress());
            game.Tap("continue");
        }
        var run = game.WaitFor<StageController>();
        game.WaitForMap();

        // From the menu the stored run is continued whichever stage was tapped. During opening it
        // is resumed only if the stages match: stored 1 and tapped 0 gives a new run of stage 0.
        var resumes = !arrivesAsTheStageOpens || storedStage == tappedStage;
        var opened = resumes ? storedStage : tappedStage;
        Assert.Equal(opened, run.CurrentStage);
        Assert.Equal(resumes, run.GenerationSeed == StoredSeed);
        // The stored wall has 500 health, while a fresh run begins with its wall at the maximum.
        Assert.Equal(resumes ? 500 : run.CurrentWallData.MaxHealth, run.CurrentWallData.CurrentHealth);
        var cost = resumes ? 0 : StagesManager.Instance.GetStageDataWithId(opened)!.energyCost;
        // A resumed run costs nothing and adds no attempt. A fresh one takes the stage's energy
        // cost and adds one attempt to that stage alone.
        Assert.Equal(before with { Energy = before.Energy - cost, Attempts = Attempts(opened, before) }, Progress());
        Assert.Equal(resumes ? [] : [$"{opened}"], game.Sent("startStage", "stage"));
        // After a fresh start the stored run must be the new one, so the late arrival does not
        // stay behind under another stage.
        Assert.Equal(opened, StagesManager.Instance.SaveDataHandler.GetOngoingStageSaveData()!.stageId);

        int[] Attempts(int stage, State was) =>
            [.. was.Attempts.Select((count, id) => id == stage && !resumes ? count + 1 : count)];
    }

    private sealed record State(long Energy, int[] Attempts)
    {
        /// <summary>
        /// The equality that a record gets by itself would compare the arrays by reference, and two
        /// equal snapshots would then differ.
        /// </summary>
        public bool Equals(State? other) =>
            other is not null && Energy == other.Energy && Attempts.SequenceEqual(other.Attempts);

        /// <summary>
        /// Equal states have equal energy, so this agrees with Equals; states that differ only in
        /// attempts merely share a hash.
        /// </summary>
        public override int GetHashCode() => Energy.GetHashCode();

        /// <summary>
        /// Spells out the attempts, which would otherwise appear in a failed assertion only as the
        /// array's type name.
        /// </summary>
        public override string ToString() => $"{Energy} energy, attempts {string.Join(",", Attempts)}";
    }

    /// <summary>
    /// Covers stages 0 to 2, the ones unlocked by the test's save, with the stage id as the index
    /// into the array.
    /// </summary>
    private static State Progress() =>
        new(
            EconomyManager.Instance.GetBalance("energy"),
            [.. Enumerable.Range(0, 3).Select(StagesManager.Instance.SaveDataHandler.GetStageAttemptsCount)]
        );
}
