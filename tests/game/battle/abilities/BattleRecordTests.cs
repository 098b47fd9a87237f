/*
 * Checks which changes to an enemy's numbers survive OnEntityInitialized. Upgrades are put in
 * through ResolveParameterUpgrade before that call, while stage modifiers go in with the
 * constructor.
 */
namespace Tallowfen.Tests.Battles;

public sealed class BattleRecordTests : FiringRange
{
    /// <summary>
    /// Halving 101 gives 50 and halving 103 gives 52, as both halves go to the even neighbour.
    /// Additive and override values lose their fraction: 10.9 adds 10.
    /// </summary>
    [Theory]
    [InlineData(101, OperationType.Multiplicative, 0.5f, 50)]
    [InlineData(103, OperationType.Multiplicative, 0.5f, 52)]
    [InlineData(100, OperationType.Additive, 10.9f, 110)]
    [InlineData(100, OperationType.Additive, -0.5f, 100)]
    [InlineData(100, OperationType.Override, 150.7f, 150)]
    public void Only_a_change_of_maximum_health_outlasts_the_battle(
        int health,
        OperationType operation,
        float value,
        int expected
    )
    {
        var record = new EnemyBattleData(new() { health = health, attackPower = 10 }, null);
        record.ResolveParameterUpgrade("maxHealth", operation, value);
        record.ResolveParameterUpgrade("attackPower", operation, value);

        record.OnEntityInitialized();

        // Current health restarts at the configured health, even where the maximum is lower, as
        // with 101 against 50.
        Assert.Equal((expected, health, 10f), (record.MaxHealth, record.CurrentHealth, record.AttackPower));
    }

    [Fact]
    public void Stage_modifiers_scale_an_enemy_for_good()
    {
        var record = new EnemyBattleData(
            new() { health = 101, attackPower = 10 },
            [
                new() { parameterName = "health", percent = 1.25f },
                new() { parameterName = "maxHealth", percent = 9 },
                new() { parameterName = "attackPower", percent = 1.5f },
            ]
        );

        record.OnEntityInitialized();

        // 101 * 1.25 is 126.25, which goes up to 127; the "maxHealth" modifier leaves no trace.
        Assert.Equal((127, 127, 15f), (record.MaxHealth, record.CurrentHealth, record.AttackPower));
    }
}
