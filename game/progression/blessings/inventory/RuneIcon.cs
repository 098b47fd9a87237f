namespace Tallowfen.Velmora.Blessings;

/// <summary>How a rune looks everywhere: its goddess's shape in its tier's colour.</summary>
public static class RuneIcon
{
    public static T ShowRune<T>(this T picture, RuneConfig rune)
        where T : Node, ISpriteHolder, ITinted => picture.ShowRune(rune.goddessId, rune.tier);

    public static T ShowRune<T>(this T picture, int goddessId, int tier)
        where T : Node, ISpriteHolder, ITinted
    {
        picture.Sprite = BlessingsManager.GetGoddessRuneIcon(goddessId);
        return picture.Tinted(BlessingsManager.GetRuneTierColor(tier));
    }

    /// <summary>A rune that stands for any, in an illustration.</summary>
    public static Image Sample(int goddessId, int tier, float size) =>
        new Image().Sized(size).ShowRune(goddessId, tier);

    /// <summary>Tiers are counted from 0 and shown from 1.</summary>
    public static string TierText(int tier, string key = "tier") => $"{GetTranslation(key)} {tier + 1}";
}
