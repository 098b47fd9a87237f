namespace Tallowfen.Velmora.MainMenu;

/// <summary>A stage's region in a frame, with its toughest enemy in the road and others on both sides.</summary>
public sealed class StagePicture : UiNode
{
    private const float Radius = 32;

    /// <summary>Where the feet of the lesser enemies stand, from the middle of the bottom edge, back to front.</summary>
    private static readonly (float X, float Y, float Scale)[] Flanks =
    [
        (-150, 150, 0.55f),
        (-245, 30, 0.85f),
        (245, 30, 0.85f),
    ];

    private readonly Image scenery = new() { Mode = ImageMode.Stretch };
    private readonly UiNode frame = new UiNode().Fill(2).Clipped(Radius);

    public StagePicture() => this.Sized(712, 394).With(frame.With(scenery.Fill()), new Border(Radius).Fill());

    /// <summary>The variation picks among the lesser enemies, so that neighbouring cards differ.</summary>
    public void Show(Region region, List<EnemyBaseData> enemies, int variation, bool isLocked)
    {
        scenery.Sprite = Sprites.Get("StageCards", region.Id);
        frame.Saturation = isLocked ? 0.15f : 1;
        scenery.DestroyChildren();
        if (enemies.MaxBy(enemy => enemy.enemyType) is not { } leader)
            return;

        var others = enemies.FindAll(enemy => enemy != leader);
        foreach (var (i, spot) in Flanks.TakeLast(others.Count).Index())
            Stand(others[(i + variation) % others.Count], spot.X, spot.Y, spot.Scale, isLocked);
        Stand(leader, 0, 44, 0.98f, isLocked);
    }

    private void Stand(EnemyBaseData enemy, float x, float y, float scale, bool isLocked)
    {
        if (enemy.GetSprite() is not { } sprite)
            return;

        // Large enemies are drawn only a little larger than small ones, so that every group fits the frame.
        var size = sprite.Size * scale * MathF.Pow(224 / sprite.Size.Y, 0.5f);
        var figure = scenery.Add(new Image(sprite) { Size = size, Pivot = sprite.Pivot });
        figure.At(Anchor.Bottom, x, y);

        if (!isLocked && EnemiesManager.Instance.GetEnemyTemplate(enemy.id) is { } template)
        {
            var pace = 1 + enemy.id % 4 * 0.15f;
            figure.Flipping(Sprites.Frames(EnemyTemplate.Atlas, template.Key), 0.4f * pace).Breathing(1.6f * pace);
        }
    }

    private sealed class Border(float radius) : UiNode
    {
        protected override void Draw(Painter painter) => painter.StrokeRound(Rect, radius, Shapes.Outline, Palette.Ink);
    }
}
