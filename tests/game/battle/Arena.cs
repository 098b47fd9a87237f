/*
 * Starts a game without tutorials and with stages up to 3 in its save, and builds waves of one
 * enemy type with fixed timing.
 */
namespace Tallowfen.Tests.Battles;

/// <summary>Sets up battles for tests.</summary>
internal static class Arena
{
    public static HeadlessGame Start() => HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(3));

    public static WaveData Wave(int enemyId, int count, params int[] rewards) =>
        new()
        {
            enemies = new() { [enemyId] = count },
            duration = 2,
            cooldown = 8,
            rewards = [.. rewards],
        };
}
