/*
 * Runs the opening of a battle as one routine: it puts the run's heroes in their places, brings
 * them in, arms everyone and sends the waves. GameOver stops the routine through startSequence, so
 * a battle that ends during the opening doesn't go on to start its waves. InitializeUnits comes
 * first because the later steps work on Units.
 */
namespace Tallowfen.Velmora.Battle;

public sealed partial class BattleController
{
    private Routine? startSequence;

    /// <summary>
    /// The routine is kept after it has finished, so a second call starts nothing.
    /// </summary>
    public void StartBattle() => startSequence ??= StartRoutine(StartSequence());

    private IEnumerator StartSequence()
    {
        InitializeUnits();
        Wall.Animator.Play("Spawn");
        Audio.Play("WallSpawn");

        // The tutorial brings in and arms the heroes itself; the wait below runs down once it lets the battle go.
        if (battleTutorialHandler is not null)
        {
            battleTutorialHandler.Initialize(Wall, upgradesController, canvas);
            ChangeGameState(BattleState.Paused);
        }
        else
        {
            yield return Wait.Seconds(0.13f);
            yield return ForEachUnitAtRandom(unit => unit.SpawnUnit(playVfx: true));
            yield return Wait.Seconds(0.4f);
            ArmCombatants();
        }

        yield return Wait.Seconds(1.5f);
        Audio.PlayMusic("BattleMusic");
        enemySpawner.RunWaves();
    }

    private void InitializeUnits()
    {
        foreach (var record in Run.CurrentUnitsData)
        {
            // Units.Count is also the index of the next free place, so a skipped record leaves no
            // gap between the heroes.
            if (
                Units.Count == unitSpawns.Length
                || UnitsManager.Instance.GetUnitWithId(record.EntityId) is not { } template
            )
            {
                Log.Warning(
                    $"Hero {record.EntityId} has no template or no place on the wall, and stays out of the battle."
                );
                continue;
            }
            var unit = unitSpawns[Units.Count].Add(new Unit(template));
            unit.Initialize(record);
            Units.Add(unit);
        }
    }

    private void ArmCombatants()
    {
        Wall.InitializeAttack();
        Units.ForEach(unit => unit.InitializeAttack());
        // Cards are activated on units that are already armed, and the initialized events follow
        // once the cards are in place.
        upgradesController.LoadPreviousUpgrades();
        Wall.BattleData.TriggerOnEntityInitializedEvent();
        Units.ForEach(unit => unit.BattleData.TriggerOnEntityInitializedEvent());
    }

    private IEnumerator ForEachUnitAtRandom(Action<Unit> act)
    {
        // Only a copy is shuffled, as Units has to keep the run's order.
        List<Unit> order = [.. Units];
        Rng.Unseeded().Shuffle(order);
        foreach (var unit in order)
        {
            act(unit);
            yield return Wait.Seconds(0.05f);
        }
    }
}
