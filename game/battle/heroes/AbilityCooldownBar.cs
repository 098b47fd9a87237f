namespace Tallowfen.Velmora.Entities.Units;

/// <summary>The dial under a hero, which fills around the icon of its attack as the cooldown runs.</summary>
public sealed class AbilityCooldownBar : Node
{
    private readonly Image icon = new Image().Sized(54);
    private readonly Image fill = Kit.Picture("Battle", "cooldown_fill");
    private Ability? targetAbility;

    public AbilityCooldownBar() =>
        Add(new WorldPanel(Kit.Pill().Sized(88).With(fill, icon)) { SortingLayer = BattleLayers.Readouts });

    public void Initialize(Ability targetAbility)
    {
        this.targetAbility = targetAbility;
        icon.Sprite = SpritesManager.GetSpriteById("Abilities", $"{targetAbility.abilityId}");
        this.PopIn();
    }

    protected override void Update()
    {
        if (targetAbility is { CurrentCooldown: > 0 and var cooldown })
            fill.RadialFill = MathF.Round((cooldown - targetAbility.CooldownTimer) / cooldown * 360) / 360;
    }
}
