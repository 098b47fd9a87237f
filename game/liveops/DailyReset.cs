namespace Tallowfen.Velmora.LiveOps;

/// <summary>Quests and raids start afresh at noon on the device's clock.</summary>
public static class DailyReset
{
    public static DateTime TodaysNoon => Clock.Now.Date.AddHours(12);

    public static DateTime Next => Clock.Now < TodaysNoon ? TodaysNoon : TodaysNoon.PlusDays(1);

    /// <summary>A Monday two to eight days ahead: from a Sunday it is the one after next.</summary>
    public static DateTime NextWeekly => TodaysNoon.PlusDays(8 - (int)Clock.Now.DayOfWeek);
}
