/*
 * Shows one stat as an icon, a name, its value and the gain of the next level. SetUp asks HeroStat
 * for the stat at the current level and at the one above, and leaves rounding and formatting to
 * it. Celebrate only animates the value that SetUp last wrote.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>A stat on a hero's page: its value now, and what the next level adds.</summary>
public sealed class StatInfo : UiNode
{
    private readonly Image statIcon = new();
    private readonly Label statName = new(Fonts.Caption.In(Palette.Faint));
    private readonly Label currentValueLabel = new(Fonts.Heading);
    private readonly Label increaseValueLabel = new(Fonts.Small.Sized(36).In(Palette.Gain));

    public StatInfo() =>
        this.On(Kit.Inset())
            .With(
                statIcon.Sized(84).At(Anchor.Left, 64),
                statName.Pivoted(Anchor.Left).At(Anchor.Left, 128, 27),
                Kit.Row(16, currentValueLabel, increaseValueLabel).Pivoted(Anchor.Left).At(Anchor.Left, 128, -19)
            );

    public string ValueText => currentValueLabel.Text;

    public void SetUp(string stat, UnitData unitData, UnitBaseData baseData)
    {
        var level = unitData.currentLevel;
        // A name that HeroStat doesn't know hides the whole row.
        if (HeroStat.Of(stat, baseData, level) is not { } current)
        {
            Active = false;
            return;
        }
        statName.Key = current.NameKey;
        statIcon.Sprite = SpritesManager.GetSpriteById("StatAtlas", stat);
        currentValueLabel.Text = current.Text;

        // With attack power 10 and 12 configured, level 0 shows +2. At level 1 the next level also
        // reads 12, as StatsAt repeats the last value, so the gain is null and its label is
        // hidden.
        var gain = current.GainTo(HeroStat.Of(stat, baseData, level + 1) ?? current);
        increaseValueLabel.Active = unitData.isUnlocked && gain is not null;
        increaseValueLabel.Text = gain ?? "";
    }

    /// <summary>Draws the eye to a value that has just improved.</summary>
    public void Celebrate() => currentValueLabel.ScaleTo(1, 0.5f).From(1.6f).Ease(Ease.OutBack).Unscaled();
}
