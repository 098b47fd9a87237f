namespace Tallowfen.Velmora.Shell;

/// <summary>A play in three seconds: a monster pops up, a hero sends it flying, and the hero jumps for joy.</summary>
public sealed class PuppetShow : UiNode
{
    private const float Floor = 30;
    private const float Mark = 118;

    private static readonly string[] Heroes = ["ember", "volta", "puddle", "digby", "thistle", "lumi", "tock", "gale"];
    private static readonly string[] Monsters = ["glob", "grumpcap", "skipper", "tumbler", "shellback", "cinder"];

    // A generator of its own, so that watching an ad never changes what the game draws next.
    private readonly Rng casting = new((int)Time.Frame);

    protected override void Start()
    {
        var (heroKey, monsterKey) = (casting.Pick(Heroes), casting.Pick(Monsters));
        var monster = Puppet(EnemyTemplate.Atlas, monsterKey, Mark);
        var hero = Puppet(UnitBaseData.Atlas, heroKey, -Mark);
        var bang = Add(Kit.Icon("sparkle", 220).Tinted(Palette.Gold).At(Anchor.Bottom, Mark - 40, 140).Scaled(0));
        var confetti = Add(Kit.Confetti().At(0, -280));
        this.Clipped();

        this.Sequence()
            .Append(hero.MoveAnchoredY(Floor, 0.35f).Ease(Ease.OutBack))
            .Append(monster.MoveAnchoredY(Floor, 0.35f).Ease(Ease.OutBack))
            .AppendCallback(() => monster.Sprite = Sprites.Get(EnemyTemplate.Atlas, $"{monsterKey}_attack"))
            .Append(monster.PunchRotation(12, 0.45f))
            .Join(hero.MoveAnchoredX(-Mark - 30, 0.45f))
            .AppendCallback(() => hero.Sprite = Sprites.Get(UnitBaseData.Atlas, $"{heroKey}_attack"))
            .Append(hero.MoveAnchoredX(-20, 0.12f).Ease(Ease.InQuad))
            .Append(monster.MoveAnchored(new(190, 400), 0.55f))
            .Join(monster.Rotate(-540, 0.55f))
            .Join(monster.ScaleTo(0, 0.55f).Ease(Ease.InQuad))
            .Join(bang.ScaleTo(1, 0.14f).Loops(2, LoopType.Yoyo))
            .AppendCallback(() => hero.Sprite = Sprites.Get(UnitBaseData.Atlas, $"{heroKey}_1"))
            .AppendCallback(() => confetti.Burst(30))
            .Append(hero.MoveAnchoredY(Floor + 90, 0.2f).Loops(6, LoopType.Yoyo))
            .Join(hero.MoveAnchoredX(0, 0.2f))
            .Unscaled();
    }

    /// <summary>A figure that waits below the stage, turning about its feet.</summary>
    private Image Puppet(string atlas, string key, float x) =>
        Add(Kit.Picture(atlas, $"{key}_0").Pivoted(new(0.5f, 0.12f)).At(Anchor.Bottom, x, -300).Scaled(1.15f));
}
