/*
 * Refreshes the wave count at each showing, but fills the enemy list once, in Start, since it
 * covers the whole battle. Either button first tells the battle controller what to do and then
 * hides the popup.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>Holds the battle, shows what is coming, and lets the player go on or retreat.</summary>
public sealed partial class PausePopup : SimplePopup
{
    public PausePopup()
    {
        ContentContainer.Add(Layout());
        SetOnBeginShowEvent(UpdateWaveInfo);
    }

    protected override void Start() => ShowEnemiesInStage();

    private void UpdateWaveInfo() =>
        wavesLabel.Text = EnemySpawner.Instance.CurrentWave + " / " + EnemySpawner.Instance.TotalWaves;

    private void ShowEnemiesInStage()
    {
        var ids = StagesManager.Instance.GetUniqueEnemyIdsInBattle(BattleController.Instance.BattleData);
        // The height goes by the number of ids and the list by the matching records, so each id
        // needs its record for the two to agree.
        enemiesScrollList.Height = EnemiesScrollList.HeightOf(Math.Min(ids.Count, MostRowsShown));
        enemiesScrollList.Initialize(EnemiesManager.Instance.AllEnemies.FindAll(enemy => ids.Contains(enemy.id)));
    }

    private void ResumeGame()
    {
        BattleController.Instance.ChangeGameState(BattleState.Running);
        Hide();
    }

    private void QuitGame()
    {
        BattleController.Instance.GameOver(NodeResult.Retreat);
        Hide();
    }
}
