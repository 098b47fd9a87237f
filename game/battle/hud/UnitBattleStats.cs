/*
 * Shows one hero's damage as a number, a rate and a share of the best; Header has to match the
 * columns of the rows, so both draw on the same constants.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>One hero's damage in the battle, with a bar that measures it against the best.</summary>
public sealed class UnitBattleStats : Row
{
    private const float PortraitSize = 124;
    private const float DpsWidth = 170;
    private const float Gap = 16;

    private readonly Image charPortrait = new Image().Sized(PortraitSize);
    private readonly Slider share = Kit.Bar(Palette.Gold);
    private readonly Label dmgLabel = new(Fonts.Number.Outlined);
    private readonly Label dpsLabel = new(Fonts.Number);

    public UnitBattleStats()
        : base(Gap) =>
        this.Sized(Dialog.InnerWidth, 112)
            .Padded(new(Gap, 0))
            .On(Kit.Inset())
            .With(charPortrait, share.Tall(60).Flexible().With(dmgLabel.Fill()), dpsLabel.Sized(DpsWidth, 60));

    /// <summary>
    /// The left padding is 124 + 2 * 16 = 156: a row's own padding, its portrait and one gap, so
    /// the heading starts above the bar.
    /// </summary>
    public static Row Header()
    {
        var style = Fonts.Small.In(Palette.Faint);
        return Kit.Row(Gap, Kit.Text("battle_damage", style).Flexible(), Kit.Text("battle_dps", style).Wide(DpsWidth))
            .Wide(Dialog.InnerWidth)
            .Padded(new(PortraitSize + 2 * Gap, 0, Gap, 0));
    }

    public void SetUp(int unitId)
    {
        var battle = BattleController.Instance;
        var damage = battle.FindUnit(unitId)?.TotalDamageDealt ?? 0;
        // The appended 1 keeps Max from an empty list and the share below from a division by zero:
        // when nobody dealt damage, each share is 0 / 1.
        var best = battle.Units.Select(unit => unit.TotalDamageDealt).Append(1).Max();
        charPortrait.Sprite = UnitsManager.Instance.GetUnitBaseData(unitId)?.GetSprite();
        dmgLabel.Text = damage.ToString();
        dpsLabel.Text = (battle.TimeInBattle > 0 ? damage / battle.TimeInBattle : 0).ToString("n1");
        // The cast avoids integer division: 300 against a best of 1200 fills 0.25 of the bar
        // instead of 0.
        share.SlideTo((float)damage / best, 0.5f).Delay(0.4f).Unscaled();
    }
}
