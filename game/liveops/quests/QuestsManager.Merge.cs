namespace Tallowfen.Velmora.Quests;

public sealed partial class QuestsManager
{
    // Progress taken in while the game runs may finish a quest that neither computer finished alone.
    public void RegisterMerge() =>
        SaveDataManager.Instance.RegisterMerge<QuestsSaveData>(
            QuestsSaveDataHandler.SaveDataKey,
            QuestsSaveDataMerge.Merge,
            () =>
            {
                if (IsAccessEnabled)
                    CheckForQuestsCompleted();
            }
        );
}
