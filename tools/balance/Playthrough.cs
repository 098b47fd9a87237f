namespace Tallowfen.Tools;

/// <summary>One game for a scripted player to play: a campaign from a fresh save, or a single run with a given deck.</summary>
internal sealed record Playthrough(PlayStyle Style)
{
    /// <summary>How many stages of the campaign to win.</summary>
    public int Stages { get; init; } = int.MaxValue;
    public Trial? Trial { get; init; }

    public Outcome Play(string content)
    {
        var save = Trial is null
            ? null
            : Saves.NoTutorials
                + Saves.StagesUpTo(Trial.StageId, collected: true)
                + Saves.DeckAtLevel(Trial.Level, Trial.Deck);
        using var game = HeadlessGame.Start(save, new() { Seed = Style.Seed, ContentFolder = content });
        var campaign = new Campaign(game, Style);
        try
        {
            var isWon = Trial is null ? campaign.PlayUntilWon(Stages) : campaign.Play(Trial.StageId).IsWon;
            return new(campaign.Attempts, isWon, campaign.FirstWait, Error: null);
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            return new(campaign.Attempts, IsWon: false, campaign.FirstWait, $"{this}: {error}");
        }
    }
}

/// <summary>One run with heroes of one level, and no runes.</summary>
internal sealed record Trial(int StageId, int Level, int[] Deck);

internal sealed record Outcome(List<Attempt> Attempts, bool IsWon, double? FirstWait, string? Error);
