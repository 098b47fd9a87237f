/*
 * Shows a stage's enemy list above its attack and health bonuses. The dialog is built once, and
 * Initialize shows and refills it, so one popup can serve any stage. The bonuses come from the
 * stage's modifiers, and the rows are left to the scroll list.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>The enemies of a stage, and how much stronger than usual they are there.</summary>
public sealed class EnemiesInfoPopup : SimplePopup
{
    private readonly EnemiesScrollList enemiesScrollList = new();
    private readonly Label modifiersLabelATK = new(Fonts.Number);
    private readonly Label modifiersLabelHP = new(Fonts.Number);

    public EnemiesInfoPopup() =>
        ContentContainer.Add(
            Kit.Dialog(
                    "monsters",
                    enemiesScrollList,
                    Kit.Row(24, Kit.Divider(230), Kit.Text("modifiers", Fonts.Heading), Kit.Divider(230)),
                    Kit.Row(16, Modifier("attack", modifiersLabelATK), Modifier("health", modifiersLabelHP))
                )
                .Closable(ClosePopup)
        );

    public void Initialize(StageModifiers stageModifiers, List<EnemyBaseData> enemiesBaseData)
    {
        Show();
        modifiersLabelATK.Text = Describe("modifiers_info_atk", "attackPower");
        modifiersLabelHP.Text = Describe("modifiers_info_hp", "health");
        // Three enemies give 3 * 216 - 12 = 636. Longer lists stop at 4.6 rows, about 982, where
        // the cut row shows that there is more to scroll.
        enemiesScrollList.Height = EnemiesScrollList.HeightOf(Math.Min(enemiesBaseData.Count, 4.6f));
        enemiesScrollList.Initialize(enemiesBaseData);

        string Describe(string key, string parameterName)
        {
            // The last modifier for a parameter wins. Its percent is a multiplier, so 1.25 reads
            // +25%, and a missing one counts as 1 and reads +0%. Rounding comes before the cast,
            // which alone would turn 14.99 into 14.
            var modifier = stageModifiers.enemyModifiers.FindLast(each => each.parameterName == parameterName);
            return $"{GetTranslation(key)} +{(int)MathF.Round(((modifier?.percent ?? 1) - 1) * 100)}%";
        }
    }

    public void ClosePopup() => Hide();

    private static Row Modifier(string stat, Label label) =>
        Kit.Row(8, Kit.Picture("StatAtlas", stat).Sized(68), label.Tall(80).Flexible())
            .Sized(392, 110)
            .Padded(new(16, 0))
            .On(Kit.Inset());
}
