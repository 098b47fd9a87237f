/*
 * Chains settings onto a tween, handing back its own type so that a Sequence or ValueTween keeps
 * its methods. Each setter passes its value through Set to a static lambda, which therefore
 * captures nothing.
 */
namespace Tallowfen.Engine;

public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Out-quad unless set.</summary>
        public T Ease(Ease ease) => tween.Set(ease, static (self, value) => self.Curve = value);

        // Set delay and loops before adding the tween to a sequence, which takes its length from
        // TotalDuration at that moment.
        public T Delay(float seconds) => tween.Set(seconds, static (self, value) => self.StartDelay = value);

        /// <summary>Plays on while game time is stopped.</summary>
        public T Unscaled() => tween.Set(true, static (self, value) => self.IsUnscaled = value);

        // A count of zero or less repeats without end, as long as the duration is above zero.
        public T Loops(int count, LoopType type = LoopType.Restart) =>
            tween.Set((count, type), static (self, value) => (self.LoopCount, self.LoopType) = value);

        public T Forever(LoopType type = LoopType.Restart) => tween.Loops(-1, type);

        // Runs once, after the delay and before the start value is read; Restart doesn't run it
        // again.
        public T OnStart(Action? callback) => tween.Set(callback, static (self, value) => self.Started += value);

        public T OnUpdate(Action? callback) => tween.Set(callback, static (self, value) => self.Updated += value);

        public T OnLoop(Action? callback) => tween.Set(callback, static (self, value) => self.LoopCompleted += value);

        public T OnComplete(Action? callback) => tween.Set(callback, static (self, value) => self.Completed += value);

        private T Set<TValue>(TValue value, Action<Tween, TValue> assign)
        {
            assign(tween, value);
            return tween;
        }
    }
}
