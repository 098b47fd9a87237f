namespace Tallowfen.Engine;

/// <summary>Chainable placement, so that a layout reads as one tree.</summary>
public static class UiBuilding
{
    extension<T>(T node)
        where T : UiNode
    {
        public T Sized(float width, float height) => node.Also(self => self.Size = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.Also(self => self.Width = width);

        public T Tall(float height) => node.Also(self => self.Height = height);

        /// <summary>Puts its centre at an offset from a point of the parent, outside any layout.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.IsFloating = true;
            node.SetAnchor(anchor);
            node.AnchoredPosition = new(x, y);
            return node;
        }

        /// <summary>Puts its own corner or edge at an offset from the same one of the parent, outside any layout.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0) => node.Pivoted(anchor).At(anchor, x, y);

        public T Pivoted(Vector2 pivot) => node.Also(self => self.Pivot = pivot);

        /// <summary>Stretches over the parent, less the margins, outside any layout.</summary>
        public T Fill(Insets margins = default)
        {
            (node.IsFloating, node.FitsWidth, node.FitsHeight) = (true, false, false);
            node.SetAnchors(Vector2.Zero, Vector2.One, -margins.Total);
            node.AnchoredPosition = new Vector2(margins.Left, margins.Bottom) - margins.Total * node.Pivot;
            return node;
        }

        /// <summary>Stretches along the parent's top edge.</summary>
        public T DockTop(float height, float y = 0, float sideMargin = 0) => node.Dock(1, height, y, sideMargin);

        /// <summary>Stretches along the parent's bottom edge.</summary>
        public T DockBottom(float height, float y = 0, float sideMargin = 0) => node.Dock(0, height, y, sideMargin);

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Flexible(float share = 1) => node.Also(self => self.Flex = share);

        public T Clipped(float radius = 0) => node.Also(self => self.ClipRadius = radius);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Solid() => node.Also(self => self.CatchesPointer = true);

        private T Dock(float edge, float height, float y, float sideMargin)
        {
            (node.IsFloating, node.FitsWidth, node.FitsHeight) = (true, false, false);
            node.Pivot = new(0.5f, edge);
            node.SetAnchors(new(0, edge), new(1, edge), new(-2 * sideMargin, height));
            node.AnchoredPosition = new(0, y);
            return node;
        }
    }

    /// <summary>Sets anything else without breaking the chain.</summary>
    public static T Also<T>(this T behaviour, Action<T> setUp)
        where T : Behaviour
    {
        setUp(behaviour);
        return behaviour;
    }

    public static T Aligned<T>(this T label, TextAlign align)
        where T : Label => label.Also(self => self.Align = align);

    public static T Padded<T>(this T group, Insets padding)
        where T : LayoutGroup => group.Also(self => self.Padding = padding);

    /// <summary>Where the children gather when there is room to spare.</summary>
    public static T Aligned<T>(this T group, Vector2 anchor)
        where T : LayoutGroup => group.Also(self => self.Alignment = anchor);
}
