namespace Tallowfen.Velmora.Quests;

public sealed partial class QuestsManager
{
    // Registered as the Boot scene wakes, before the start takes in the cloud copy.
    protected override void Awake() =>
        SaveDataManager.Instance.RegisterMerge<QuestsSaveData>(
            QuestsSaveDataHandler.SaveDataKey,
            QuestsSaveDataMerge.Merge
        );
}
