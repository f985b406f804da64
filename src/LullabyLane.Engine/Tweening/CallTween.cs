namespace LullabyLane.Engine.Tweening;

/// <summary>A tween that writes nothing: its completion callback is a delayed call.</summary>
internal sealed class CallTween : Tween
{
    public CallTween(TweenRunner runner, float seconds) : base(runner, seconds, subject: null) { }

    private protected override void OnStart() { }

    private protected override void Write(float s) { }
}
