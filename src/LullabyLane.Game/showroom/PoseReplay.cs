using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Showroom;

/// <summary>Keeps a gallery pose alive: a one-shot state (a trip, a kiss) starts over after holding its end a moment, and a state left for another is played again.</summary>
public sealed class PoseReplay : Component
{
    [NotCopied] private Animator? _animator;

    /// <summary>The state to show.</summary>
    public string State { get; set; } = "Idle";

    /// <summary>Cycles of the state to wait, its own included, before playing it again.</summary>
    public float Every { get; set; } = 2f;

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>();
        _animator?.Play(State);
    }

    protected override void OnFrame()
    {
        if (_animator?.CurrentState is not { } state) return;
        // A one-shot that hands over to another state (a trip back into the walk) is called straight back.
        if (state.Name != State || (!state.Loop && _animator.NormalizedTime >= Every)) _animator.Play(State);
    }
}
