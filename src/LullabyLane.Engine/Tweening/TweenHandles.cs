namespace LullabyLane.Engine.Tweening;

/// <summary>A tween's handle, plain or typed (a typed one adds what only its kind can do, such as a start value).</summary>
public interface ITweenHandle
{
    /// <summary>The plain handle of the same tween.</summary>
    Tween Handle { get; }
}

/// <summary>What every typed handle answers, read through its plain handle.</summary>
public static class TweenHandles
{
    extension<T>(T tween) where T : struct, ITweenHandle
    {
        /// <summary>True until it completes or is killed; paused tweens are still active.</summary>
        public bool IsActive => tween.Handle.IsActive;

        /// <summary>True once it reached its end, false when killed.</summary>
        public bool IsComplete => tween.Handle.IsComplete;

        public bool IsPlaying => tween.Handle.IsPlaying;

        public float Duration => tween.Handle.Duration;

        public float Elapsed => tween.Handle.Elapsed;

        public int CompletedLoops => tween.Handle.CompletedLoops;

        public int Loops => tween.Handle.Loops;

        public Ease Ease => tween.Handle.Ease;

        public void Pause() => tween.Handle.Pause();

        public void Play() => tween.Handle.Play();

        /// <summary>Ends it where it is, without its callback; with <paramref name="complete"/> it jumps to its end first.</summary>
        public void Kill(bool complete = false) => tween.Handle.Kill(complete);

        public void Complete() => tween.Handle.Complete();
    }
}
