namespace Tallowfen.Velmora.Blessings;

/// <summary>Reads and writes the slots, the new-rune marks and the day's recoveries.</summary>
public sealed class BlessingsSaveDataHandler() : SaveDataHandler<BlessingsSaveData>(SaveDataKey)
{
    public const string SaveDataKey = "blessings_save_data";
    public const int AllGoddesses = -1;

    public event Action? OnRemoveNewRuneReceived;

    public bool WasFirstTimeOpened => Data.wasFirstTimeOpened;
    public bool WasFirstTimeCrafting => Data.wasFirstTimeCrafting;

    public void RegisterWasFirstTimeOpened() => Change(data => data.wasFirstTimeOpened = true);

    public void RegisterWasFirstTimeCrafting() => Change(data => data.wasFirstTimeCrafting = true);

    public bool HasGoddess(int goddessId) => Stored?.goddesses.ContainsKey(goddessId) ?? false;

    /// <summary>
    /// Always has five slots, each at a tier that its prices reach. A goddess who was never written reads as her
    /// initial state.
    /// </summary>
    public GoddessSaveData GetGoddessSaveData(int goddessId)
    {
        if (Stored?.goddesses.GetValueOrDefault(goddessId) is not { } goddess)
            return GetGoddessInitialState(goddessId);
        if (goddess.slots.Length != GoddessConfig.SlotCount || Array.Exists(goddess.slots, static slot => slot is null))
        {
            var initial = GetGoddessInitialState(goddessId).slots;
            goddess.slots = [.. initial.Select((slot, slotId) => goddess.slots.ElementAtOrDefault(slotId) ?? slot)];
        }
        var prices = BlessingsManager.GetGoddessConfigById(goddessId)?.slots;
        foreach (var (slotId, slot) in goddess.slots.Index())
        {
            var highest = prices?.ElementAtOrDefault(slotId)?.costPerLevel.Count ?? 0;
            if (slot.tier is >= 0 && slot.tier <= highest)
                continue;
            Log.Warning(
                $"Slot {slotId} of goddess {goddessId} of {SaveDataKey} is at tier {slot.tier}, and is read at the nearest that it can reach."
            );
            slot.tier = Math.Clamp(slot.tier, 0, highest);
        }
        return goddess;
    }

    public void RegisterGoddessUnlockAnimated(int goddessId) =>
        ChangeGoddess(goddessId, goddess => goddess.animatedUnlock = true);

    public void UnlockSlot(int goddessId, int slotId) => ChangeSlot(goddessId, slotId, slot => slot.unlocked = true);

    public void LevelUpSlot(int goddessId, int slotId) => ChangeSlot(goddessId, slotId, slot => slot.tier++);

    /// <summary>Says that one of the runes the player owns sits in the slot. It spends nothing.</summary>
    public void AddRuneToGoddess(int goddessId, int runeId, int slotId) =>
        ChangeSlot(goddessId, slotId, slot => SetRune(slot, runeId));

    public void RemoveRuneFromGoddess(int goddessId, int slotId)
    {
        if (HasGoddess(goddessId))
            ChangeSlot(goddessId, slotId, static slot => SetRune(slot, RuneConfig.None));
    }

    /// <summary>
    /// Empties a slot whose rune has to give way, as the moment just after it was set, so that every computer that
    /// finds it so saves the same and a slot set later still stands.
    /// </summary>
    public void GiveWay(int goddessId, int slotId) =>
        ChangeSlot(
            goddessId,
            slotId,
            static slot => (slot.runeId, slot.runeMoment) = (RuneConfig.None, Utc(slot.runeMoment.After(Tick)))
        );

    /// <summary>Dates a slot that was filled before slots said when, as filled now.</summary>
    public void DateOldSlot(int goddessId, int slotId) =>
        ChangeSlot(goddessId, slotId, static slot => slot.runeMoment = Clock.UtcNow);

    public IReadOnlyList<int>? GetNewRunesReceived() => Stored?.newRunesReceived;

    public bool IsNewRune(int runeId) => Stored?.newRunesReceived.Contains(runeId) ?? false;

    public void RegisterNewRuneReceived(int runeId)
    {
        if (!IsNewRune(runeId))
            Change(data => data.newRunesReceived.Add(runeId));
    }

    public void RemoveFromNewRunesReceived(int runeId) => RemoveNewRunes(id => id == runeId);

    public void ClearNewRunesReceived(int goddessId) =>
        RemoveNewRunes(id => goddessId == AllGoddesses || BlessingsManager.GetRuneById(id)?.goddessId == goddessId);

    public int GetRecoverRunesRVAdsPurchases() => Data.recoverRunesPurchases;

    public DateTime GetRecoverRunesRVAdsPurchasesReset() => Data.recoverRunesPurchasesReset;

    public void IncreaseRecoverRunesRVAdsPurchases() => Change(data => data.recoverRunesPurchases++);

    public void ResetRecoverRunesRVAdsPurchases() =>
        Change(data => (data.recoverRunesPurchases, data.recoverRunesPurchasesReset) = (0, Clock.Now.Date));

    private static readonly TimeSpan Tick = TimeSpan.FromTicks(1);

    // Now, or just after the slot's last change where that is later, as on a computer whose clock is behind the one that
    // made it: a change made here always stands over the one it was made on.
    private static void SetRune(SlotSaveData slot, int runeId) =>
        (slot.runeId, slot.runeMoment) = (runeId, Utc(MergeRules.Later(Clock.UtcNow, slot.runeMoment.After(Tick))));

    private static DateTime Utc(DateTime moment) => DateTime.SpecifyKind(moment, DateTimeKind.Utc);

    private static GoddessSaveData GetGoddessInitialState(int goddessId)
    {
        var configs = BlessingsManager.GetGoddessConfigById(goddessId)?.slots;
        var slots = new SlotSaveData[GoddessConfig.SlotCount];
        for (var slotId = 0; slotId < slots.Length; slotId++)
            slots[slotId] = new() { unlocked = configs?.ElementAtOrDefault(slotId)?.isUnlocked ?? false };
        return new() { slots = slots };
    }

    private void ChangeGoddess(int goddessId, Action<GoddessSaveData> change) =>
        Change(data => change(data.goddesses[goddessId] = GetGoddessSaveData(goddessId)));

    private void ChangeSlot(int goddessId, int slotId, Action<SlotSaveData> change)
    {
        if (slotId is >= 0 and < GoddessConfig.SlotCount)
            ChangeGoddess(goddessId, goddess => change(goddess.slots[slotId]));
    }

    private void RemoveNewRunes(Predicate<int> isSeen)
    {
        if (Stored is not { } data || data.newRunesReceived.RemoveAll(isSeen) == 0)
            return;
        Save(data);
        OnRemoveNewRuneReceived?.Invoke();
    }
}
