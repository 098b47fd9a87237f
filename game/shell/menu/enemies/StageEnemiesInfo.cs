/*
 * Lays out one enemy row and fills it from the enemy's data. The constructor places the empty
 * parts, then Initialize sets the sprites, texts and background colour. EnemiesScrollList makes
 * new rows for each fill and picks the colours that alternate.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>One enemy in a list: its portrait and element, its name, and what it does.</summary>
public sealed class StageEnemiesInfo : UiNode
{
    /// <summary>
    /// EnemiesScrollList.HeightOf also reckons with this height, so a change here resizes the list
    /// and its popup.
    /// </summary>
    public const float RowHeight = 204;

    /// <summary>
    /// Shared by the heading and the description, which keeps their left edges in line.
    /// </summary>
    private const float TextLeft = 216;

    private readonly Box background = Kit.Inset();
    private readonly Image enemyIconImage = new Image().Sized(186).At(Anchor.Left, 104, 4);
    private readonly Image elementIconImage = new Image().Sized(60).At(Anchor.BottomLeft, 172, 42);
    private readonly Label enemyNameLabel = new(Fonts.Number);
    private readonly Row heading = Kit.Row(18).Pinned(Anchor.TopLeft, TextLeft, -12).Tall(56);
    private readonly Label enemyDescriptionLabel = new(Fonts.Caption) { Align = TextAlign.Left, AlignTop = true };

    public StageEnemiesInfo() =>
        this.Tall(RowHeight)
            .With(
                background.Fill(),
                enemyIconImage,
                elementIconImage,
                heading.With(enemyNameLabel),
                enemyDescriptionLabel.Fill(new(TextLeft, 68, 16, 4))
            );

    public void Initialize(EnemyBaseData enemyData, Color backgroundColor)
    {
        background.Color = backgroundColor;
        enemyIconImage.Sprite = enemyData.GetSprite();
        // Only the first element is shown; a null or empty list leaves the icon without a sprite.
        elementIconImage.Sprite = enemyData.elements is [var first, ..]
            ? ElementsManager.GetElementSpriteFromId(first)
            : null;
        enemyNameLabel.Text = enemyData.GetName();
        enemyDescriptionLabel.Text = enemyData.GetDescription();

        // Common enemies get no tag, bosses a red one and any other type the elite one. The tag is
        // added to the heading, so call this once per row.
        if (enemyData.enemyType != EnemyType.Common)
        {
            var isBoss = enemyData.enemyType == EnemyType.Boss;
            heading
                .Add(Kit.Tag(isBoss ? "monsters_boss" : "monsters_elite", isBoss ? Palette.Red : Palette.Purple))
                .Rotation = 0;
        }
    }
}
