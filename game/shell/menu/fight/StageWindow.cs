namespace Tallowfen.Velmora.MainMenu;

/// <summary>The stages that the carousel has cards for, both ends included.</summary>
public readonly record struct StageWindow(int First, int End, int LastUnlocked)
{
    private const int UnlockedShown = 5;
    private const int LockedShown = 4;

    public int Count => End - First + 1;

    /// <summary>The latest stages, the next few locked ones, and as far back as any chest is still to be had.</summary>
    public static StageWindow Of(StagesSaveData progress, int stageCount)
    {
        // A save from a game with more stages shows as one that has won every stage here.
        var last = Math.Clamp(progress.unlockedStagesSaveData.Count - 1, 0, Math.Max(0, stageCount));
        var latest = Math.Max(0, last + 1 - UnlockedShown);
        var first = Enumerable.Range(0, latest).FirstOrDefault(HasChestsLeft, latest);
        var end = Math.Min(stageCount - 1, last + LockedShown);
        return new(Math.Clamp(first, 0, Math.Max(0, end)), end, last);

        bool HasChestsLeft(int id) =>
            progress.Find(id)?.performanceRewardCollected is not { Count: >= StageInfoUI.Stars };
    }

    /// <summary>The stage to start on: the one chosen last, if it has a card, else the furthest unlocked.</summary>
    public int StartingStage(int selectedStage) => Math.Min(selectedStage < First ? LastUnlocked : selectedStage, End);
}
