/*
 * Checks how GameDataMerge.Merge joins a local and a cloud copy of the game data, given the state
 * both started from. A row holds the shared, local, cloud and merged JSON in that order, and Check
 * runs the merge on them.
 */
using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.Shell;

public sealed class GameDataMergeTests : MergeTableTests
{
    /// <summary>
    /// In the second row only the local side turned the sound off, so it ends up off. Both sides
    /// moved the reset date, to 3 and 2 March, and the later one wins.
    /// </summary>
    [Theory]
    // A step done on either side is done; a switch is the one that was flipped.
    [InlineData(
        "{'musicEnabled':true,'sfxEnabled':true}",
        "{'musicEnabled':false,'sfxEnabled':true,'firstBattleCompleted':true}",
        "{'musicEnabled':true,'sfxEnabled':true,'stageMapTutorialCompleted':true,'initialResourcesGranted':true}",
        "{'musicEnabled':false,'sfxEnabled':true,'firstBattleCompleted':true,'stageMapTutorialCompleted':true,'initialResourcesGranted':true}"
    )]
    [InlineData(
        "{'musicEnabled':true,'sfxEnabled':true,'nextStarterUpgradesReset':'2026-03-01T00:00:00Z'}",
        "{'musicEnabled':true,'sfxEnabled':false,'nextStarterUpgradesReset':'2026-03-03T00:00:00Z','levelUpTutorialCompleted':true}",
        "{'musicEnabled':true,'sfxEnabled':true,'nextStarterUpgradesReset':'2026-03-02T00:00:00Z','blessingsTutorialCompleted':true}",
        "{'musicEnabled':true,'sfxEnabled':false,'nextStarterUpgradesReset':'2026-03-03T00:00:00Z','levelUpTutorialCompleted':true,'blessingsTutorialCompleted':true}"
    )]
    public void A_step_done_on_either_side_stays_done(string shared, string local, string cloud, string merged) =>
        Check<GameData>(GameDataMerge.Merge, shared, local, cloud, merged);
}
