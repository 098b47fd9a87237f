/*
 * Declares the popup's parts and arranges them; the stats column and the reward grid start empty,
 * and SetUp fills them once the result is known.
 */
namespace Tallowfen.Velmora.Battle;

public sealed partial class EndBattlePopup
{
    /// <summary>
    /// Shared by defeat and retreat.
    /// </summary>
    private static readonly Color DefeatBgColor = new(0.7647f, 0.3019f, 0.3019f);
    private static readonly Color VictoryBgColor = new(0.3019f, 0.7647f, 0.5256f);

    /// <summary>
    /// The missing title and the green are only a start: ShowResult sets both for the actual
    /// result.
    /// </summary>
    private readonly Dialog dialog = new(null, VictoryBgColor);
    private readonly Image rays = Kit.Rays(1000);
    private readonly ParticleEmitter confetti = Kit.Confetti();
    private readonly Column battleStatsContainer = new(10);
    private readonly Grid rewardsContainer = new(4, new(RewardCard.CreationHeight), new(20)) { CentersLastRow = true };
    private readonly RewardAdButton doubleRewardsButton = new("battle_double_rewards");
    private readonly KitButton continueButton = Kit.Button("continue", ButtonStyle.Primary);

    private Node[] Layout() =>
        [
            rays.At(0, 520),
            dialog.With(
                Kit.Column(6, UnitBattleStats.Header(), battleStatsContainer),
                Kit.Column(16, Kit.Text("rewards", Fonts.Heading), rewardsContainer),
                Kit.Row(40, doubleRewardsButton.OnTap(DoubleRewards), continueButton.OnTap(Continue))
            ),
            confetti,
        ];
}
