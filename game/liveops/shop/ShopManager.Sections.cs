namespace Tallowfen.Velmora.Shop;

public static partial class ShopManager
{
    private const float ClockCheckSeconds = 0.25f;

    private static List<ShopSectionData> activeSections = [];
    private static DateTime? nextReloadTime;
    private static Tween? delayTween;

    public static List<ShopSectionData> GetActiveSections() => activeSections;

    public static void LoadActiveSections()
    {
        nextReloadTime = null;
        delayTween?.Kill();
        activeSections = [.. (config?.sections ?? []).Select(LoadSection).OfType<ShopSectionData>()];
        OnSectionsUpdated?.Invoke();

        // One long delay would drift from the calendar whenever the device sleeps or its clock is changed.
        if (nextReloadTime is not null)
            delayTween = GameManager
                .Instance.Sequence()
                .AppendInterval(ClockCheckSeconds)
                .Unscaled()
                .Forever()
                .OnLoop(ReloadIfDue);
    }

    /// <summary>Forgets a section's pick and what was bought from it, and picks anew.</summary>
    public static void RefreshSection(ShopSectionConfig section)
    {
        if (section.refreshCooldown > 0)
        {
            IsActive(section, out _, out _, out var repeatCount);
            var endOfCooldown = Clock.UtcNow.PlusSeconds(section.refreshCooldown);
            ShopSaveDataHandler.RegisterSectionRefreshed(section.id, repeatCount, endOfCooldown);
        }
        else
            ShopSaveDataHandler.RemoveSectionData(section.id);
        LoadActiveSections();
    }

    /// <summary>Between two windows of something that repeats, the start time is that of the next.</summary>
    public static bool IsActive(
        ShopEntryConfig entry,
        out DateTime? startTime,
        out DateTime? endTime,
        out int repeatCount
    )
    {
        (startTime, endTime, repeatCount) = (null, null, 0);
        if (LastStage < entry.unlockStage || (entry.excludeStage > 0 && LastStage >= entry.excludeStage))
            return false;

        var now = Clock.UtcNow;
        (startTime, endTime) = (TimeOf(entry.startTimestamp), TimeOf(entry.endTimestamp));
        if (now < startTime)
            return false;
        if (endTime is null || now <= endTime)
            return true;
        if (startTime is not { } firstStart || entry.repeatValue <= 0)
            return false;

        // A period from a file may reach past the calendar's end, where the next window then waits.
        repeatCount = (now - firstStart).Days / entry.repeatValue;
        var daysOn = (double)entry.repeatValue * repeatCount;
        endTime = endTime.Value.PlusDays(daysOn);
        var isOpen = now <= endTime;
        startTime = firstStart.PlusDays(isOpen ? daysOn : daysOn + entry.repeatValue);
        return isOpen;

        static DateTime? TimeOf(int timestamp) => timestamp > 0 ? FormatUtils.UnixTimestampToDateTime(timestamp) : null;
    }

    private static ShopSectionData? LoadSection(ShopSectionConfig section)
    {
        if (!IsActive(section, out var startTime, out var endTime, out var repeatCount))
        {
            UpdateNextReload(startTime);
            return null;
        }

        // Every repetition gets an entry, even where nothing is picked, so that reading the next one drops what was
        // bought in this one.
        var saved = ShopSaveDataHandler.GetSectionData(section.id, repeatCount);
        if (saved is null)
            ShopSaveDataHandler.StartSectionRepetition(section.id, repeatCount);
        var pick = saved?.activeElements;
        var candidates = pick is [_, ..] ? pick.Select(section.FindElement) : section.elements;
        if (
            GetSectionElements([.. candidates.OfType<ShopElementConfig>()], section.elementsAmount) is not [_, ..] shown
        )
            return null;

        if (pick is null && section.elementsAmount != section.elements.Count)
            ShopSaveDataHandler.SetSectionElements(section.id, repeatCount, shown.ConvertAll(offer => offer.config.id));
        UpdateNextReload(endTime);
        return new(section, shown, endTime, repeatCount);
    }

    /// <summary>Draws by weight among the offers that can be sold now, and keeps their order.</summary>
    private static List<ShopElementData>? GetSectionElements(
        List<ShopElementConfig> possibleElements,
        int numberOfElements
    )
    {
        if (numberOfElements < 1)
            return null;
        var available = possibleElements.Select(LoadElement).OfType<ShopElementData>().ToList();
        if (available.Count == numberOfElements)
            return available;

        var (rng, unpicked) = (Rng.Unseeded(), available.ToList());
        for (var draws = Math.Min(numberOfElements, available.Count); draws > 0; draws--)
        {
            if (rng.PickWeighted(unpicked, static offer => offer.config.weight) is { } picked)
                unpicked.Remove(picked);
        }
        return [.. available.Except(unpicked)];
    }

    private static ShopElementData? LoadElement(ShopElementConfig element)
    {
        if (!IsActive(element, out var startTime, out var endTime, out var repeatCount))
        {
            UpdateNextReload(startTime);
            return null;
        }
        if (PossibleRewards(element) is [])
            return null;
        UpdateNextReload(endTime);
        return new(element, endTime, repeatCount);
    }

    // A window is still open at the very instant of its end, so that instant counts as yet to come.
    private static void UpdateNextReload(DateTime? time)
    {
        if (time >= Clock.UtcNow && (nextReloadTime is null || time < nextReloadTime))
            nextReloadTime = time;
    }

    private static void ReloadIfDue()
    {
        if (Clock.UtcNow > nextReloadTime)
            LoadActiveSections();
    }
}
