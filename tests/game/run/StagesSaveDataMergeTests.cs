using static Tallowfen.Tests.MergeTable;

namespace Tallowfen.Tests.Run;

public sealed class StagesSaveDataMergeTests : MergeTableTests
{
    [Theory]
    // Each won a different stage: both are won, and the stage after each is open.
    [InlineData(
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':1},'1':{}}}",
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':2,'stagePerformance':2},'1':{}}}",
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':1},'1':{'attemptsCount':1,'stagePerformance':3},'2':{}}}",
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':2,'stagePerformance':2},'1':{'attemptsCount':1,'stagePerformance':3},'2':{}}}"
    )]
    // Both played one stage: the attempts of both, the better stars, every chest collected on either.
    [InlineData(
        "{'unlockedStagesSaveData':{'3':{'attemptsCount':4,'stagePerformance':1,'performanceRewardCollected':[0]}}}",
        "{'unlockedStagesSaveData':{'3':{'attemptsCount':5,'stagePerformance':3,'performanceRewardCollected':[0,2]}}}",
        "{'unlockedStagesSaveData':{'3':{'attemptsCount':6,'stagePerformance':2,'performanceRewardCollected':[0,1]}}}",
        "{'unlockedStagesSaveData':{'3':{'attemptsCount':7,'stagePerformance':3,'performanceRewardCollected':[0,2,1]}}}"
    )]
    // A stage that both opened after the shared version counts its attempts from 0.
    [InlineData(
        "{'unlockedStagesSaveData':{}}",
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':2,'performanceRewardCollected':[1,1]}}}",
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':3,'performanceRewardCollected':null}}}",
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':5,'performanceRewardCollected':[1]}}}"
    )]
    // Odd versions: nothing at all, a stage without an entry.
    [InlineData(
        "{'unlockedStagesSaveData':null}",
        "{'unlockedStagesSaveData':{'0':null,'1':{'attemptsCount':1}}}",
        "{'unlockedStagesSaveData':{'0':{'attemptsCount':1}}}",
        "{'unlockedStagesSaveData':{'1':{'attemptsCount':1},'0':{'attemptsCount':1}}}"
    )]
    public void Per_stage_the_further_progress_stars_and_chests_collected_on_either_side_are_kept(
        string shared,
        string local,
        string cloud,
        string merged
    ) => Check<StagesSaveData>(StagesSaveDataMerge.Merge, shared, local, cloud, merged);
}
