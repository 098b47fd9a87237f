namespace Tallowfen.Velmora.Battle;

/// <summary>A pooled visual, which goes back to the pool whenever it is switched off.</summary>
public class VfxElement : SpriteRenderer
{
    private Animator? animator;

    /// <summary>Among the visuals on one combatant, higher layers are in front.</summary>
    public int Layer { get; init; }

    /// <summary>One that repeats its frames until it is hidden.</summary>
    public static VfxElement Looping(string art, int layer) =>
        new VfxElement { Layer = layer }.Playing(art, 0.36f, clip => clip with { Loops = true });

    /// <summary>One that shows its frames once, also while the battle stands still.</summary>
    public static VfxElement Burst(string art, float seconds)
    {
        var element = new VfxElement { SortingLayer = BattleLayers.Bursts };
        element.Playing(art, seconds, clip => clip with { Events = [(seconds, element.AnimationFinished)] });
        element.animator!.IsUnscaled = true;
        return element;
    }

    public virtual void Initialize(float scale)
    {
        Scale = new(scale);
        animator?.Play("Play");
    }

    public virtual void AnimationFinished() => Active = false;

    protected override void OnDisable() => VfxPool.Current?.AddSpawnableToPool(Name, this);

    private VfxElement Playing(string art, float seconds, Func<Clip, Clip> adjust) =>
        this.With(
            animator = new(adjust(new("Play", seconds, Clip.Frames(this, Sprites.Frames(Spawnable.Atlas, art)))))
        );
}
