namespace Tallowfen.Velmora.Quests;

public sealed partial class QuestsManager
{
    // Registered as the Boot scene wakes, before the start takes in the cloud copy. Progress taken in while the game
    // runs may finish a quest that neither computer finished alone.
    protected override void Awake() =>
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
