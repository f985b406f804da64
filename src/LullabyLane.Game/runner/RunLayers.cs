using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Runner;

/// <summary>The physics layers a run agrees on: the ramp's colliders sit on <see cref="Ground"/>, which the runner's height probe hits.</summary>
public static class RunLayers
{
    public const int Ground = 8;

    /// <summary>The mask the runner's probe uses by default.</summary>
    public static LayerMask GroundMask => LayerMask.FromLayers(Ground);
}
