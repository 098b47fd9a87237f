namespace Tallowfen.Velmora.MainMenu;

/// <summary>A scrolling list of enemies, from the common ones to the boss. It is as wide as a dialog's contents.</summary>
public sealed class EnemiesScrollList : ScrollView
{
    private const float Gap = 12;

    private static readonly Color EvenColor = Palette.Sand;
    private static readonly Color OddColor = Color.Lerp(Palette.Sand, Palette.Cream, 0.5f);

    public EnemiesScrollList()
        : base(new Column(Gap)) => this.Sized(Dialog.InnerWidth, HeightOf(4.5f)).Clipped(Shapes.Inset.Radius);

    /// <summary>The height that shows so many rows.</summary>
    public static float HeightOf(float rows) => Math.Max(0, rows * (StageEnemiesInfo.RowHeight + Gap) - Gap);

    public void Initialize(IEnumerable<EnemyBaseData> enemies)
    {
        Content.DestroyChildren();
        foreach (var (i, enemy) in enemies.OrderBy(enemy => enemy.enemyType).Index())
            Content.Add(new StageEnemiesInfo().Wide(Width)).Initialize(enemy, i % 2 == 0 ? EvenColor : OddColor);
        ScrollToStart();
    }
}
