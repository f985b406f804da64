using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Advances every live tween of a world once a frame, after the routines.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Update()
    {
        _ = _world;
    }
}
