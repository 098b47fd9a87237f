namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero in a window of its element's colour, with that element's symbol in the corner.</summary>
public sealed class HeroPortrait : Box
{
    private static readonly Color LockedUnitSpriteColor = Color.FromBytes(0, 0, 0, 217);

    private readonly Image unitPortrait = new Image().Fill(2);
    private readonly Image elementIcon = new Image().Sized(60).At(Anchor.TopLeft, 20, -20);

    public HeroPortrait(bool showsElement = true)
        : base(Palette.Sand, Shapes.Card with { Radius = 22 })
    {
        elementIcon.Active = showsElement;
        this.With(Kit.Glow(0, Color.White.WithAlpha(0.8f)).Fill(8), unitPortrait, elementIcon);
    }

    /// <summary>The pale tone of a hero's element, which its figure stands out against.</summary>
    public static Color ToneOf(UnitBaseData hero) =>
        Color.Lerp(ElementsManager.GetElementColor(hero.MainElement), Color.White, 0.3f);

    public void Show(UnitBaseData hero, bool isUnlocked = true)
    {
        Color = isUnlocked ? ToneOf(hero) : Palette.Grey;
        unitPortrait.Sprite = hero.GetSprite();
        unitPortrait.Color = isUnlocked ? Color.White : LockedUnitSpriteColor;
        elementIcon.Sprite = ElementsManager.GetElementSpriteFromId(hero.MainElement);
    }
}
