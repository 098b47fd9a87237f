/*
 * Builds tweens that join the scheduler as they are constructed, so making one is enough to play
 * it. Node motions go through the shared TweenedPair fields at the end, each of which reads and
 * writes one property, while Animate and Tint hand ValueTween their own accessors. A motion reads
 * its start value when it first plays, after any delay, unless From has set it.
 */
namespace Tallowfen.Engine;

/// <summary>Where tweens are made. Every duration is in seconds.</summary>
public static class Tweens
{
    extension(Behaviour owner)
    {
        // The owner is the sequence's target, so its death ends the whole timeline. Left empty,
        // the sequence has no duration and finishes on its first tick.
        public Sequence Sequence() => new(owner);

        /// <summary>Calls back after a while, unless the owner is destroyed first.</summary>
        public Tween After(float seconds, Action callback) =>
            owner.Sequence().AppendInterval(seconds).OnComplete(callback);

        /// <summary>Feeds any number to <paramref name="apply"/>.</summary>
        public ValueTween Animate(float from, float to, float duration, Action<float> apply) =>
            new(owner, _ => new(from), (_, value) => apply(value.X), new(to), duration);

        /// <summary>Kills every tween and sequence made on this object.</summary>
        public void KillTweens(bool complete = false) => Runtime.Current.Tweens.Kill(owner, complete);
    }

    extension(Node node)
    {
        public ValueTween Move(Vector2 to, float duration) => WorldPosition.To(node, to, duration);

        // Writes X beside whatever Y the node has at that moment, so it can run together with
        // MoveY. Move writes both, and of two tweens on the same axis the one ticked later wins.
        public ValueTween MoveX(float to, float duration) => WorldPosition.XTo(node, to, duration);

        public ValueTween MoveY(float to, float duration) => WorldPosition.YTo(node, to, duration);

        public ValueTween MoveLocal(Vector2 to, float duration) => LocalPosition.To(node, to, duration);

        public ValueTween MoveLocalX(float to, float duration) => LocalPosition.XTo(node, to, duration);

        public ValueTween MoveLocalY(float to, float duration) => LocalPosition.YTo(node, to, duration);

        // The single number becomes the goal of both axes.
        public ValueTween ScaleTo(float to, float duration) => Scale.To(node, new(to), duration);

        public ValueTween ScaleTo(Vector2 to, float duration) => Scale.To(node, to, duration);

        public ValueTween ScaleX(float to, float duration) => Scale.XTo(node, to, duration);

        public ValueTween ScaleY(float to, float duration) => Scale.YTo(node, to, duration);

        /// <summary>Turns by the plain difference of the angles, so 720 is two full turns.</summary>
        public ValueTween Rotate(float degrees, float duration) => Rotation.XTo(node, degrees, duration);

        /// <summary>Changes the node's <see cref="Node.Alpha"/>, which its children inherit.</summary>
        public ValueTween Fade(float to, float duration) => Alpha.XTo(node, to, duration);

        /// <summary>Springs out by <paramref name="amount"/> and settles back, swinging <paramref name="vibrato"/> times a second.</summary>
        public ValueTween PunchScale(float amount, float duration, int vibrato = 10, float elasticity = 1) =>
            Scale.Punch(node, new(amount), duration, vibrato, elasticity);

        // The amount is added to the position found at the start. With vibrato 10 over 0.5 seconds
        // there are 10 * 0.5 - 1 = 4 swings, to alternate sides, with strengths falling from 1 by
        // a quarter each. The last factor reaches 0 at the end, which puts the node back where it
        // began. An elasticity of 0 removes the swings to the far side.
        public ValueTween PunchPosition(Vector2 amount, float duration, int vibrato = 10, float elasticity = 1) =>
            LocalPosition.Punch(node, amount, duration, vibrato, elasticity);

        public ValueTween PunchRotation(float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
            Rotation.Punch(node, new(degrees), duration, vibrato, elasticity);
    }

    /// <summary>
    /// A colour needs all four numbers of the vector, more than a TweenedPair carries. The
    /// constraint on T is what makes both casts hold.
    /// </summary>
    public static ValueTween Tint<T>(this T node, Color to, float duration)
        where T : Node, ITinted =>
        new(
            node,
            static target => ((ITinted)target).Color.ToVector(),
            static (target, value) => ((ITinted)target).Color = Color.FromVector(value),
            to.ToVector(),
            duration
        );

    /// <summary>
    /// The pairs keep no state of a node, which is passed in on each call, so all nodes share them.
    /// </summary>
    private static readonly TweenedPair WorldPosition = new(
        node => node.Position,
        (node, value) => node.Position = value
    );
    private static readonly TweenedPair LocalPosition = new(
        node => node.LocalPosition,
        (node, value) => node.LocalPosition = value
    );
    private static readonly TweenedPair Scale = new(node => node.Scale, (node, value) => node.Scale = value);
    /// <summary>
    /// A single number fills both halves when read, and only X is written back. Such a property
    /// must be tweened through X: YTo would write the current value again and move nothing.
    /// </summary>
    private static readonly TweenedPair Rotation = new(
        node => new(node.Rotation),
        (node, value) => node.Rotation = value.X
    );
    private static readonly TweenedPair Alpha = new(node => new(node.Alpha), (node, value) => node.Alpha = value.X);
}
