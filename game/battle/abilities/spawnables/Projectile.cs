namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>Flies straight and hits what it touches, until its hits are used up or it leaves the view.</summary>
public class Projectile : Spawnable
{
    private const int Unlimited = -1;

    /// <summary>How far outside the view one that was never seen is given up.</summary>
    private const float LostMargin = 4;

    private const float TrailSpacing = 0.12f;

    /// <summary>More than the view is high; a shot whose speed from a file crosses further in a frame trails only so far.</summary>
    private const int MostTrailPieces = 256;

    private readonly Body body;
    private readonly SpriteRenderer renderer;
    private readonly Sprite[] frames;
    private readonly Color color;
    private Vector2 lastTrail;
    private float age;
    private bool checkVisibility;

    public Projectile(string art, Color color, float radius = 0.15f)
    {
        this.color = color;
        frames = Sprites.Frames(Atlas, art);
        body = Attach(new Body(radius));
        body.Touched += OnTouched;
        renderer = Add(new SpriteRenderer { SortingLayer = BattleLayers.Shots });
    }

    protected int HitPoints { get; set; }
    protected float Radius => body.Radius;

    public void Run(in Shot shot, Vector2 targetPosition)
    {
        Launch(shot);
        body.Layer = Ability.targetEntityType;
        Scale = new(Ability.scale);
        HitPoints = Ability.hits;
        (checkVisibility, age, lastTrail) = (false, 0, Position);
        renderer.Sprite = Looping(frames, age, 12);
        Head(targetPosition - Position);
    }

    /// <summary>Where it flies; zero for one that was aimed at the point it started from, which stays there.</summary>
    protected Vector2 Heading { get; private set; }

    protected void Head(Vector2 direction)
    {
        Heading = direction.Normalized();
        if (Heading != Vector2.Zero)
            Up = Heading;
        body.Velocity = Heading * Ability.spawnableSpeed;
    }

    protected void ShowImpact(Vector2 point) => Pool.ShowImpact(point, color);

    /// <summary>After each contact that counts.</summary>
    protected virtual void OnContact()
    {
        if (HitPoints != Unlimited && HitPoints-- <= 1)
            End();
    }

    protected override void Update()
    {
        renderer.Sprite = Looping(frames, age += Time.Delta, 12);
        var pieces = 0;
        for (; pieces < MostTrailPieces && Vector2.Distance(lastTrail, Position) >= TrailSpacing; pieces++)
        {
            Pool.ShowTrail(lastTrail, color);
            lastTrail += (Position - lastTrail).Normalized() * TrailSpacing;
        }
        if (pieces == MostTrailPieces)
            lastTrail = Position;

        if (renderer.IsVisible)
            checkVisibility = true;
        else if (checkVisibility || !Camera.Main.View.Expanded(LostMargin).Contains(Position))
            End();
    }

    private void OnTouched(Collider other)
    {
        if (other == Shot.OriginEntity.GetCollider())
            return;
        if (other.Node is Entity entity)
        {
            if (!Shot.TryReach(entity))
                return;
            var point = other.ClosestPoint(Position);
            ShowImpact(point);
            Shot.Strike(entity, point);
        }
        OnContact();
    }
}
