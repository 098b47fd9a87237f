namespace Tallowfen.Velmora.Cards;

/// <summary>How precious a card looks. It follows from the card's weight and changes no rule.</summary>
public sealed record CardRarity(Color Color, int Stars)
{
    private const int LeastCommonWeight = 80;
    private const int LeastRareWeight = 45;

    public static readonly CardRarity Common = new(Palette.Lip, 1);
    public static readonly CardRarity Rare = new(Palette.Blue, 2);
    public static readonly CardRarity Duo = new(Palette.Gold, 3);
    public static readonly CardRarity Epic = new(Palette.Purple, 3);

    /// <summary>What its texts are written on.</summary>
    public Color Paper => Color.Lerp(Color.White, Color, 0.26f);

    /// <summary>It has a halo, turning light and sparkles.</summary>
    public bool Shines => Stars >= 3;

    public static CardRarity Of(UpgradeCard card) =>
        card switch
        {
            { entityIds.Length: > 1 } => Duo,
            { weight: 0 or >= LeastCommonWeight } => Common,
            { weight: >= LeastRareWeight } => Rare,
            _ => Epic,
        };

    /// <summary>Fills a row or column with its stars.</summary>
    public void ShowStars(LayoutGroup holder, float size)
    {
        holder.DestroyChildren();
        for (var star = 0; star < Stars; star++)
            holder.Add(Kit.Icon("star", size));
    }
}
