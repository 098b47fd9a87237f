namespace Tallowfen.Velmora.Stages;

public sealed partial class StageController
{
    /// <summary>Made once for the run, so the wall carries its wounds from battle to battle.</summary>
    public WallBattleData CurrentWallData { get; private set; } = null!;

    private OnGoingStageWallData WallState =>
        new()
        {
            currentHealth = CurrentWallData.CurrentHealth,
            stageHits = CurrentWallData.StageHitCount,
            stageEffectsUsages = CurrentWallData
                .EffectsUsages.GetValueOrDefault(EffectUsagesType.StageUsage)
                ?.ToDictionary(),
        };

    /// <summary>Restores a share of the wall's maximum health.</summary>
    public void HealWall(float share)
    {
        CurrentWallData.Heal(GetHealAmount(share));
        Saves.SetCurrentWallData(WallState);
    }

    /// <summary>One star for arriving, one for half the wall, and one for all of it.</summary>
    public int GetStagePerformance()
    {
        var (health, maximum) = (CurrentWallData.CurrentHealth, CurrentWallData.MaxHealth);
        return 1 + (health >= maximum / 2 ? 1 : 0) + (health >= maximum ? 1 : 0);
    }

    /// <summary>What a share of the wall's maximum health comes to: never less than nothing, nor more than all of it.</summary>
    public int GetHealAmount(float share)
    {
        var maximum = Math.Max(0, CurrentWallData.MaxHealth);
        return Math.Clamp((int)MathF.Floor(maximum * share), 0, maximum);
    }
}
