/*
 * Builds the campfire scene and its moving parts. The constructor hangs the fire, the camp and the
 * three options on Ground and ties the options' buttons to SuperHeal, Heal and Upgrade. The camp
 * starts empty: Initialize fills it through SeatHeroes. Celebrate runs when Reveal has swapped the
 * chosen option for its result.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

public sealed partial class RestController
{
    private const float OptionsY = -150;

    /// <summary>Where each hero of the deck stands, round the fire.</summary>
    private static readonly Vector2[] SpawnPoints =
    [
        new(-390, 1000),
        new(-205, 1130),
        new(205, 1130),
        new(375, 975),
        new(-190, 900),
    ];

    private static readonly Color Firelight = Color.Rgb(0xFFA23E);

    private readonly TopBarController topBarController = new();
    private readonly UiNode camp = new UiNode().Sized(0);
    /// <summary>
    /// Holds the options and the results alike. One Interactable switch locks them all, and its
    /// centre is the spot where the chosen option turns over.
    /// </summary>
    private readonly UiNode optionsGroup = new UiNode().At(0, 570);
    /// <summary>
    /// Kept apart from its panel because HealWall writes the number before the panel is shown.
    /// </summary>
    private readonly Label healResultLabel = new(Fonts.Display.In(Palette.Gain));
    private readonly RewardAdButton superHealButton;
    private readonly RestOption superHealContainer;
    private readonly RestOption healContainer;
    private readonly RestOption upgradeContainer;
    private readonly UiNode healResultContainer;

    public RestController()
        : base(StageController.RestSceneId, "rest")
    {
        superHealButton = new("super_heal", SuperHeal);
        Ground.With(
            Kit.Glow(900, Firelight).Faded(0.5f).At(0, 1120).Pulsing(1.1f, 0.45f),
            Prop(0.14f, Sprites.Frames("Props", "campfire")).At(0, 1040),
            Embers().At(0, 1170),
            camp,
            optionsGroup.With(
                superHealContainer = new(Hearts(3), Palette.Blue, "heal_wall", superHealButton),
                healContainer = new(
                    Hearts(1),
                    Palette.Green,
                    "heal_wall",
                    Kit.Button("heal", ButtonStyle.Primary, Heal)
                ),
                upgradeContainer = new(
                    Kit.Icon("cards", 190).Swaying(),
                    Palette.Purple,
                    "random_card_upgrade",
                    Kit.Button("claim", ButtonStyle.Primary, Upgrade)
                ),
                healResultContainer = HealResult().Hidden()
            )
        );
        // These hang on the scene and not on Ground, so the ribbon is measured from the top edge.
        this.With(new Ribbon("rest_title").At(Anchor.Top, 0, -250), topBarController);
    }

    /// <summary>
    /// Adds figures without removing earlier ones, so it may run only once for a scene.
    /// </summary>
    private void SeatHeroes()
    {
        var units = UnitsManager.Instance;
        // Heroes are paired with seats before the sorting, so each keeps the seat of its place in
        // the deck; a sixth hero would get none. The highest seats are filled first, which puts
        // the heroes lower on the screen in front. A full deck is added in the order second,
        // third, first, fourth, fifth.
        foreach (var (id, place) in units.Deck.Zip(SpawnPoints).OrderByDescending(seat => seat.Second.Y))
        {
            // An id without a figure leaves its seat empty.
            if (units.GetSimpleUnitWithId(id) is { } figure)
                camp.Add(figure.At(place.X, place.Y));
        }
    }

    private void Celebrate()
    {
        Spotlight(optionsGroup);
        // Four yoyo loops make two hops that end where they began. Each hero starts 0.07 seconds
        // after the one before, so the third waits 0.14 seconds and a wave runs through the camp.
        foreach (var (index, hero) in camp.Children.Index())
            hero.MoveLocalY(46, 0.18f).Relative().Delay(0.07f * index).Loops(4, LoopType.Yoyo);
    }

    private Box HealResult() =>
        Kit.Panel()
            .Sized(440, 520)
            .With(
                Kit.Glow(400, Palette.Red).Faded(0.5f).At(0, 90),
                Kit.Icon("heart", 250).At(0, 90).Pulsing(1.1f, 0.4f),
                healResultLabel.At(0, -85),
                Kit.Text("rest_wall_health", Fonts.Number).At(0, -170),
                Kit.Sparkles(400, 300).At(0, 90)
            );

    /// <summary>
    /// A count of 1 gives the large heart alone, and 3 adds a small one tilted on each side. The
    /// large one is added last, so it lies over them. A count above 3 would stack the extra hearts
    /// on the right.
    /// </summary>
    private static UiNode Hearts(int count)
    {
        var hearts = new UiNode();
        for (var side = 1; side < count; side++)
            hearts.Add(Kit.Icon("heart", 104).At(side == 1 ? -84 : 84, 22).Rotated(side == 1 ? 18 : -18));
        return hearts.With(Kit.Icon("heart", 164).Pulsing());
    }

    private static ParticleEmitter Embers() =>
        new(
            new(Sprites.Get("Ui", "sparkle"), Size: 30, Life: 2, Speed: 220)
            {
                Colors = [Firelight, Palette.Gold],
                Spread = 40,
                Area = new(90, 40),
                Spin = 120,
            }
        )
        {
            Rate = 7,
        };
}
