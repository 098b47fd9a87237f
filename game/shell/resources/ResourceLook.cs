namespace Tallowfen.Velmora.Rewards;

/// <summary>The picture of a resource, and the colour that it is drawn in.</summary>
public readonly record struct ResourceLook(Sprite? Sprite, Color Tint)
{
    public const string Atlas = "GameResources";

    /// <summary>The crystal that stands for any hero's shards.</summary>
    public static ResourceLook Shard => new(SpriteOf(Constants.ShardId), Color.Rgb(0xC896FF));

    public static Sprite? SpriteOf(string id) => SpritesManager.GetSpriteById(Atlas, id);

    public static ResourceLook Of(string id) =>
        id.StartsWith(Constants.ShardId) ? Shard
        : id.StartsWith(Constants.RuneId) ? OfRune(id)
        : new(SpriteOf(id), Color.White);

    /// <summary>The hero whose shards an id names; none for any other resource.</summary>
    public static UnitBaseData? HeroOf(string id) =>
        id.StartsWith(Constants.ShardId)
            ? UnitsManager.Instance.GetUnitBaseData(Constants.GetUnitIdFromShardId(id))
            : null;

    public void ShowOn(Image image) => (image.Sprite, image.Color) = (Sprite, Tint);

    private static ResourceLook OfRune(string id) =>
        BlessingsManager.GetRuneByName(id) is { } rune
            ? new(BlessingsManager.GetGoddessRuneIcon(rune.goddessId), BlessingsManager.GetRuneTierColor(rune.tier))
            : new(null, Color.White);
}
