/*
 * Lays out every sprite of an atlas in one grid that fills the screen, each above its id, and
 * takes one picture per atlas.
 */
namespace Tallowfen.Tools;

/// <summary>A contact sheet of each atlas.</summary>
internal sealed class AtlasTour : Tour
{
    protected override void Play()
    {
        using var host = new EngineHost(Options);
        foreach (var atlas in Sprites.Atlases)
        {
            var ids = Sprites.IdsIn(atlas).ToList();
            // For 50 sprites and an aspect of 0.5, the root of 25 gives 5 columns, and (50 + 4) /
            // 5 rounds up to 10 rows.
            var columns = (int)Math.Ceiling(Math.Sqrt(ids.Count * Camera.Aspect));
            var cell = Screen.Size / new Vector2(columns, (ids.Count + columns - 1) / columns);
            var sheet = host.Show(
                new Grid(columns, cell, Vector2.Zero).On(new Box(Palette.Lip)).With(ids.Select(id => Cell(atlas, id)))
            );
            Shoot(host, "atlas-" + atlas, settle: 0);
            // Switched off so that it does not show in the next atlas's picture.
            sheet.Active = false;
        }
    }

    /// <summary>
    /// The picture's bottom margin of 26 equals the label's height, so the two do not overlap.
    /// </summary>
    private static UiNode Cell(string atlas, string id) =>
        new UiNode().With(
            Kit.Picture(atlas, id).Fill(new(4, 4, 4, 26)),
            new Label(Fonts.Caption.Sized(20) with { MinSize = 8 }, id).DockBottom(26)
        );
}
