/*
 * Lines up a group's items along one axis; a row and a column differ only in which index, 0 for X
 * or 1 for Y, counts as along. Arranging takes two passes: the first adds up the content, from
 * which the group's own size is settled. The second shares out or aligns the spare room and places
 * each item after the last.
 */
namespace Tallowfen.Engine;

/// <summary>Children side by side, left to right.</summary>
public class Row(float spacing = 0) : LinearLayout(axis: 0, spacing);

/// <summary>Children one under another.</summary>
public class Column(float spacing = 0) : LinearLayout(axis: 1, spacing);

public abstract class LinearLayout : LayoutGroup
{
    private readonly int along;
    private readonly int across;

    private protected LinearLayout(int axis, float spacing) => (along, across, Spacing) = (axis, 1 - axis, spacing);

    public float Spacing { get; }

    /// <summary>Makes every child as broad as the group, which must have been given that size.</summary>
    public bool StretchesChildren { get; init; }

    private protected override void Arrange(List<UiNode> items)
    {
        var content = Vector2.Zero;
        var flex = 0f;
        content[along] = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            flex += item.Flex;
            content[along] += item.Flex > 0 ? 0 : item.Size[along];
            content[across] = Math.Max(content[across], item.Size[across]);
        }

        var room = FitAround(content);
        var spare = room[along] - content[along];
        var corner = Vector2.Zero;
        // Spare is negative when the items overflow, so centred ones stick out equally at both
        // ends.
        corner[along] = flex > 0 ? 0 : spare * Gravity[along];
        foreach (var item in items)
        {
            // In a room of 300 with a fixed 90 and spacing 15, flexes of 1 and 2 split the spare
            // 180 into 60 and 120.
            if (item.Flex > 0)
                SetExtent(item, along, Math.Max(0, spare) * item.Flex / flex);
            if (StretchesChildren)
                SetExtent(item, across, room[across]);
            // Must follow the extents set above, which change the item's size.
            corner[across] = (room[across] - item.Size[across]) * Gravity[across];
            Place(item, corner);
            corner[along] += item.Size[along] + Spacing;
        }
    }

    private static void SetExtent(UiNode item, int axis, float extent)
    {
        if (axis == 0)
            item.Width = extent;
        else
            item.Height = extent;
    }
}
