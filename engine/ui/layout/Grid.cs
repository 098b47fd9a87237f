namespace Tallowfen.Engine;

/// <summary>Children in equal cells, row by row from the top left. Each is given the cell's size.</summary>
public class Grid(int columns, Vector2 cellSize, Vector2 spacing) : LayoutGroup
{
    /// <summary>Centres a last row that isn't full.</summary>
    public bool CentersLastRow { get; init; }

    private protected override void Arrange(List<UiNode> items)
    {
        var pitch = cellSize + spacing;
        var rows = (items.Count + columns - 1) / columns;
        var content = Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * pitch - spacing);
        var origin = (FitAround(content) - content) * Gravity;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var emptyCells = CentersLastRow ? Math.Max(0, (row + 1) * columns - items.Count) : 0;
            items[i].Size = cellSize;
            Place(items[i], origin + new Vector2(column + emptyCells / 2f, row) * pitch);
        }
    }
}
