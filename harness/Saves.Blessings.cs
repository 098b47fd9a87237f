namespace Tallowfen.Harness;

public static partial class Saves
{
    /// <summary>The blessings have been explained, and the first goddess has these slots; the rest are as they start.</summary>
    public static Save Shrine(params SlotSaveData[] slots) =>
        Record(
            BlessingsSaveDataHandler.SaveDataKey,
            new BlessingsSaveData
            {
                wasFirstTimeOpened = true,
                wasFirstTimeCrafting = true,
                goddesses =
                {
                    [1] = new() { animatedUnlock = true, slots = slots },
                },
            }
        );
}
