namespace Tallowfen.Engine;

/// <summary>Chainable setters, so that a template reads as one tree.</summary>
public static class NodeBuilding
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Adds child nodes and attaches components, in order.</summary>
        public T With(params IEnumerable<Behaviour> parts)
        {
            foreach (var part in parts)
            {
                if (part is Component component)
                    node.Attach(component);
                else
                    node.Add((Node)part);
            }
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Places the node relative to its parent; an interface node, relative to its anchor.</summary>
        public T At(float x, float y)
        {
            node.PlaceInTemplate(new(x, y));
            return node;
        }

        public T Scaled(float scale)
        {
            node.Scale = new(scale);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public T Faded(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }
    }

    public static T Tinted<T>(this T node, Color color)
        where T : Node, ITinted
    {
        node.Color = color;
        return node;
    }
}

/// <summary>Something drawn in, or multiplied by, one colour.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
