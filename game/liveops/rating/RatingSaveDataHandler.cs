using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Rating;

/// <summary>The player's last answer to the rating prompt, dated in UTC, or in local time in older saves.</summary>
public sealed class RatingSaveData : IJsonOnDeserialized
{
    public int playerRating;
    public bool playerDidRate;
    public bool ratingDismissed;
    public DateTime lastRatingDate;

    void IJsonOnDeserialized.OnDeserialized() =>
        lastRatingDate = SavedRecord.Moment(lastRatingDate, RatingSaveDataHandler.DataKey);
}

/// <summary>Reads and writes the last answer.</summary>
public sealed class RatingSaveDataHandler() : SaveDataHandler<RatingSaveData>(DataKey)
{
    public const string DataKey = "rating_save_data";

    public RatingSaveData GetRatingSaveData() => Data;

    /// <summary>In UTC, and no later than the record's last save.</summary>
    public DateTime GetLastRatingDate() => ReadMoment(Data.lastRatingDate, TimeSpan.Zero);

    public void OnSubmition(int rating, DateTime date) =>
        Save(
            new()
            {
                playerRating = rating,
                playerDidRate = true,
                lastRatingDate = date,
            }
        );

    public void OnDismiss(DateTime date) =>
        Change(data => (data.playerDidRate, data.ratingDismissed, data.lastRatingDate) = (false, true, date));
}
