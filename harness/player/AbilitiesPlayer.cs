namespace Tallowfen.Harness;

/// <summary>Sets up fights in which abilities have time to show what they do.</summary>
public static class AbilitiesPlayer
{
    private const int Toughness = 100_000_000;

    extension(BattleController battle)
    {
        /// <summary>Gives each hero every one of its cards once, even those that rule each other out.</summary>
        public void GrantEveryCard()
        {
            foreach (var card in UpgradesManager.UpgradeCards)
            {
                if (card is { entityType: (int)EntityType.Unit, weight: > 0 })
                    battle.GetUpgradesController().ActivateUpgradeCard(card, runUpgradedVfx: false);
            }
        }

        /// <summary>Places an enemy that outlasts the fight, so far above the wall.</summary>
        public Enemy SpawnTough(int enemyId, float x, float height) =>
            EnemySpawner.Instance.Spawn(enemyId, new(x, battle.Wall.Top + height))!.Toughened();
    }

    public static T Toughened<T>(this T entity)
        where T : Entity
    {
        entity.BattleData.ResolveParameterUpgrade("maxHealth", OperationType.Override, Toughness);
        entity.BattleData.Heal(Toughness);
        return entity;
    }
}
