using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// Pulls the race's camera back as the swarm grows and in again as it shrinks, so the whole school stays in view
/// with the gates ahead of it: the spiral's radius grows with the square root of the count, and so does the distance.
/// </summary>
public sealed class SwarmZoom : Component
{
    /// <summary>The farthest the camera pulls back, as a multiple of its nearest place.</summary>
    public const float MostZoom = 1.9f;

    /// <summary>How quickly the camera eases to a new distance, per second.</summary>
    public const float Ease = 2f;

    public CamFollow? follow;
    public SpermController? swarm;

    /// <summary>The camera's place from the swarm with the main swimmer alone.</summary>
    public Vector3 nearOffset;

    /// <summary>How far the camera stands for a swarm of <paramref name="count"/>, as a multiple of its nearest place.</summary>
    public static float ZoomFor(int count, float radiusScale) => MathUtil.Clamp(1f + radiusScale * MathF.Sqrt(Math.Max(0, count)) * 0.25f, 1f, MostZoom);

    protected override void OnFrame()
    {
        if (!follow.IsAlive() || !swarm.IsAlive()) return;
        var target = nearOffset * ZoomFor(swarm!.TotalSpermCount, swarm.distanceinRadius);
        follow!.offset = Vector3.Lerp(follow.offset, target, MathUtil.Clamp01(World.Time.DeltaTime * Ease));
    }
}
