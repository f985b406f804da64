using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Layout;

/// <summary>The physics layers the track uses: the ramp sits on its own layer so the runner's ground probe sees nothing else.</summary>
public static class TrackLayers
{
    public const int Ground = 8;

    /// <summary>The mask a downward probe uses to find the ramp.</summary>
    public static LayerMask GroundMask => LayerMask.FromLayers(Ground);
}
