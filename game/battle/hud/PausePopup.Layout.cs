/*
 * Lays out the pause dialog: the wave count, the list of enemies, and a row with the buttons that
 * call QuitGame and ResumeGame.
 */
namespace Tallowfen.Velmora.Battle;

public sealed partial class PausePopup
{
    /// <summary>
    /// The cap is a fraction: 3 kinds of enemy get 3 full rows, while 7 get 4.4, which cuts the
    /// fifth row and leaves the rest to scrolling.
    /// </summary>
    private const float MostRowsShown = 4.4f;

    private readonly Label wavesLabel = new(Fonts.Title);
    private readonly EnemiesScrollList enemiesScrollList = new();

    private Dialog Layout() =>
        Kit.Dialog(
            "pause",
            Kit.Row(24, Kit.Icon("flag", 84), Kit.Text("waves_completed", Fonts.Heading), Kit.Spacer(), wavesLabel)
                .Sized(Dialog.InnerWidth, 124)
                .Padded(new(32, 0))
                .On(Kit.Inset()),
            enemiesScrollList.Wide(Dialog.InnerWidth),
            Kit.Row(
                40,
                Kit.Button("retreat", ButtonStyle.Danger, QuitGame),
                Kit.Button("continue", ButtonStyle.Primary, ResumeGame)
            )
        );
}
