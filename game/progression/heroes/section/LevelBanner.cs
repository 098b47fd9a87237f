/*
 * Shows a hero's level on a coloured pill, which Show refills from the unit's saved state.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero's level, on a pill for the foot of its portrait.</summary>
public sealed class LevelBanner : Box
{
    private static readonly Color UnlockedLevelColor = Color.FromBytes(237, 189, 86);
    private static readonly Color LockedLevelColor = Color.FromBytes(124, 121, 121);

    private readonly Label levelLabel = new Label(Fonts.Small.Sized(34).Outlined).Fill(new(12, 0));

    public LevelBanner()
        : base(UnlockedLevelColor, Shapes.Pill) => this.Sized(168, 56).At(Anchor.Bottom).With(levelLabel);

    /// <summary>
    /// Gold means unlocked and grey locked. Levels are stored from zero, so currentLevel 4 reads as
    /// 5.
    /// </summary>
    public void Show(UnitData unit)
    {
        Color = unit.isUnlocked ? UnlockedLevelColor : LockedLevelColor;
        levelLabel.Text = $"{GetTranslation("level_short")} {unit.currentLevel + 1}";
    }
}
