namespace Tallowfen.Velmora.MainMenu;

public static class StageEnemies
{
    extension(StageData stage)
    {
        /// <summary>Every kind of enemy that the stage can field, in the registry's order.</summary>
        public List<EnemyBaseData> Enemies
        {
            get
            {
                var ids = StagesManager.Instance.GetUniqueEnemyIdsInStage(stage);
                return EnemiesManager.Instance.AllEnemies.FindAll(enemy => ids.Contains(enemy.id));
            }
        }
    }
}
