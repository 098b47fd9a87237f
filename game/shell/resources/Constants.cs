namespace Tallowfen.Velmora.Rewards;

/// <summary>How resource ids begin, and the boxes that rewards come in.</summary>
public static class Constants
{
    public const string ShardId = "shard";
    public const string RuneId = "rune";
    public const string GoddessTokenId = "goddess_token";
    public const string DefaultBox = "default_box";
    public const string PurpleBox = "purple_box";

    /// <summary>3 for "shard_unit_3", and -1 for an id without such a number.</summary>
    public static int GetUnitIdFromShardId(string id) => ThirdPart(id);

    /// <summary>2 for "goddess_token_2", and -1 for an id without such a number.</summary>
    public static int GetGoddessIdFromGoddessId(string id) => ThirdPart(id);

    private static int ThirdPart(string id) =>
        id.Split('_') is [_, _, var part, ..] && int.TryParse(part, out var number) ? number : -1;
}
