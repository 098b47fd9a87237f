/*
 * Draws a beam between From and To and turns that segment into hits. A subclass sets both ends and
 * Age, poses the picture with Animate and PlaceCaps, and deals damage with HitMain for its target
 * and HitAlongLine for bystanders. Scale and hits come from the Shot that Launch stores and End
 * clears, so these methods belong between those two calls.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>A line between two points that also hits whoever stands along it.</summary>
public abstract class Beam : Spawnable
{
    private const float WidthDetection = 0.3f;

    /// <summary>The art has a glow around the part that hits.</summary>
    private const float ArtWidth = 0.42f;

    private readonly List<Collider> collidersFound = [];
    private readonly Sprite[] lineTextures;
    private readonly Color color;
    private readonly SpriteRenderer originCorner;
    private readonly SpriteRenderer targetCorner;

    protected Beam(string art, Color color)
    {
        this.color = color;
        lineTextures = Sprites.Frames(Atlas, art);
        var cap = Sprites.Get(Atlas, art + "_end");
        originCorner = Add(new SpriteRenderer(cap) { SortingLayer = BattleLayers.Shots, Order = 1 });
        targetCorner = Add(new SpriteRenderer(cap) { SortingLayer = BattleLayers.Shots, Order = 1 });
    }

    protected Vector2 From { get; set; }
    protected Vector2 To { get; set; }
    protected float Age { get; set; }

    protected LineRenderer AddLine() => Add(new LineRenderer(ArtWidth) { SortingLayer = BattleLayers.Shots });

    /// <summary>Shows a line's current frame, at a share of its full width.</summary>
    protected void Animate(LineRenderer line, float strength)
    {
        line.Sprite = Looping(lineTextures, Age, 20);
        line.Width = ArtWidth * Ability.scale * strength;
    }

    protected void PlaceCaps(float strength)
    {
        // The caps swell and shrink by 12% on the sine of Age, and spin in opposite directions.
        var size = Ability.scale * strength * (1 + 0.12f * MathF.Sin(40 * Age));
        (originCorner.Position, originCorner.Scale, originCorner.Rotation) = (From, new(0.7f * size), 200 * Age);
        (targetCorner.Position, targetCorner.Scale, targetCorner.Rotation) = (To, new(1.1f * size), -300 * Age);
    }

    protected void HitMain(Entity target, Vector2 point)
    {
        // Sparks mark To, the drawn end, while the hit is dealt at the given point, and the two
        // may differ.
        Pool.ShowImpact(To, color);
        Shot.Hit(target, point, isMainTarget: true);
    }

    protected void HitAlongLine(Entity? except, Entity? alsoExcept = null)
    {
        // The box has its centre halfway along the beam and its long side turned to match: at
        // scale 1, from (0, 0) to (0, 4), it is 0.3 by 4 around (0, 2).
        var size = new Vector2(WidthDetection * Ability.scale, Vector2.Distance(From, To));
        Physics.OverlapBox((From + To) / 2, size, (To - From).AngleFromUp(), Ability.targetEntityType, collidersFound);
        foreach (var collider in collidersFound)
        {
            if (collider.Node is Entity entity && entity != except && entity != alsoExcept && Shot.TryReach(entity))
                Shot.Hit(entity, entity.Position, isMainTarget: false);
        }
    }
}
