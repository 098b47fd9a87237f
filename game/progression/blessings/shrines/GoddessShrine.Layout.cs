/*
 * Builds a shrine's node tree from fields that are created once with the object; the rest of the
 * class only switches, fills and animates them. The constructor stores Config and then calls
 * Layout, which places the fields and adds a tap collider and two watchers that are handed
 * UpdateFocusInfo. Widgets go into the scene through InWorld, and the three emitters come from
 * Motes. Within a sorting layer the orders run from the halo at 0, through the figure at 1 and the
 * vines at 4, to the particles at 5 and the panels at 6.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

public sealed partial class GoddessShrine
{
    private const float Heart = 1.35f;

    private readonly SpriteRenderer spriteRenderer = new() { Order = 1 };
    private readonly SpriteRenderer lockedVisual = new(Sprites.Get(BlessingsManager.Atlas, "vines")) { Order = 4 };
    /// <summary>
    /// Places count from -2, so five slots would be centred on the shrine. Place 2 lands at (0.77,
    /// 0.224) and place 0 at (0, 0.16). The index in this array is the slot id by which UpdateSlots
    /// finds the saved slot.
    /// </summary>
    private readonly ShrineSlot[] slots = [.. Enumerable.Range(-2, GoddessConfig.SlotCount).Select(Stone)];
    private readonly Node slotsContainer = new();
    private readonly Node labelContainer = new();
    private readonly Label nameLabel = new(Fonts.Heading.Outlined);
    private readonly Image tokenIcon = new();
    private readonly Node halo = InWorld(Kit.Glow(760, Palette.Cream.WithAlpha(0.6f)).Pulsing(1.1f, 1.8f), order: 0);
    private readonly Node notification = InWorld(Kit.Icon("exclaim", 100).Pulsing(1.15f, 0.5f));
    private readonly Node info = InWorld(Kit.Icon("info", 80));
    private readonly ParticleEmitter sparkles = Motes(
        "sparkle",
        life: 1.6f,
        speed: 0.25f,
        area: new(2, 2.2f),
        Palette.Cream
    );
    /// <summary>
    /// Has no area, so a burst starts from a single point. Layout leaves it and slotsContainer at
    /// the shrine's origin, which lets Sparkle take the position of the halo or of a stone as it
    /// is.
    /// </summary>
    private readonly ParticleEmitter bursts = Motes("sparkle", life: 0.9f, speed: 1.9f, area: default, Palette.Gold);
    private readonly ParticleEmitter leaves = Motes(
        "confetti",
        life: 1.8f,
        speed: 0.7f,
        area: new(1.7f, 2.2f),
        Palette.Green
    );

    private void Layout() =>
        this.Scaled(0.86f)
            .With(
                halo.At(0, Heart),
                spriteRenderer,
                slotsContainer.With(slots),
                lockedVisual,
                labelContainer
                    .At(0, -0.42f)
                    .With(
                        InWorld(Kit.Row(12, tokenIcon.Sized(68), nameLabel).Padded(new(14, 8, 34, 8)).On(Kit.Pill()))
                    ),
                notification.At(0.85f, 2.45f),
                info.At(0.8f, 2.6f),
                sparkles.At(0, Heart),
                leaves.At(0, Heart),
                bursts,
                new BoxCollider(TapLayer, new(2.2f, 3.4f)) { Offset = new(0, 1.05f) },
                new BalanceWatcher(UpdateFocusInfo),
                new SeenRunesWatcher(UpdateFocusInfo)
            );

    // The stones follow the curve of the plinth.
    private static ShrineSlot Stone(int place) => new ShrineSlot().At(0.385f * place, 0.16f + 0.016f * place * place);

    private static WorldPanel InWorld(UiNode widget, int order = 6) => new(widget) { Order = order };

    private static ParticleEmitter Motes(string sprite, float life, float speed, Vector2 area, Color color) =>
        new(
            new(Sprites.Get("Ui", sprite), Size: 0.26f, life, speed)
            {
                Area = area,
                Colors = [color],
                Spin = 160,
                EndScale = 0,
            }
        )
        {
            Order = 5,
        };
}
