using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Animation;

/// <summary>Evaluates every enabled animator once a frame, after the frame updates, routines and tweens have set their parameters.</summary>
public sealed class AnimationSystem : WorldSystem
{
    /// <summary>The enabled animators, in the order they were enabled.</summary>
    public RegisteredList<Animator> Animators { get; } = new();

    protected internal override void OnAfterUpdates()
    {
        float deltaTime = World.Time.DeltaTime;
        foreach (var animator in Animators) animator.Advance(deltaTime);
    }
}
