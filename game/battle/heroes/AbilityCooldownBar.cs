/*
 * Binds one ability through Initialize and then reads its timer in every Update, so the dial keeps
 * no clock of its own.
 */
namespace Tallowfen.Velmora.Entities.Units;

/// <summary>The dial under a hero, which fills around the icon of its attack as the cooldown runs.</summary>
public sealed class AbilityCooldownBar : Node
{
    private readonly Image iconRenderer = new Image().Sized(54);
    private readonly Image fillRenderer = Kit.Picture(Spawnable.Atlas, "cooldown_fill");
    private Ability? targetAbility;

    public AbilityCooldownBar() =>
        Add(
            new WorldPanel(Kit.Pill().Sized(88).With(fillRenderer, iconRenderer))
            {
                SortingLayer = BattleLayers.Readouts,
            }
        );

    public void Initialize(Ability targetAbility)
    {
        this.targetAbility = targetAbility;
        iconRenderer.Sprite = SpritesManager.GetSpriteById("Abilities", $"{targetAbility.abilityId}");
        this.PopIn();
    }

    protected override void Update()
    {
        // Rounds to whole degrees: a cooldown of 4 with CooldownTimer at 1 gives 3 / 4 * 360 =
        // 270, so a fill of 0.75. The pattern keeps a zero cooldown out of the division.
        if (targetAbility is { CurrentCooldown: > 0 and var cooldown })
            fillRenderer.RadialFill = MathF.Round((cooldown - targetAbility.CooldownTimer) / cooldown * 360) / 360;
    }
}
