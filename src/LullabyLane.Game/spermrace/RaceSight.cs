using LullabyLane.Engine.Core;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// What the autoplay bot sees of a race: the nearest gate pair still ahead and which of its two gates leaves the
/// larger swarm (the good bot swims for it, the bad one for the other); with no pair ahead it keeps to the middle,
/// which takes it through the fights and over the egg's line. The pairs of a course are gathered once, when the
/// course is first seen.
/// </summary>
public sealed class RaceSight
{
    /// <summary>How far ahead a pair is looked at: far enough to cross the track before it.</summary>
    public const float Horizon = 14f;

    private SceneObject? _course;
    private List<ArithmaticGateHandler> _pairs = [];

    /// <summary>The side position (world x) to swim for now.</summary>
    public float TargetX(SpermMovement swim, SpermController swarm, SceneObject? course, bool better)
    {
        if (!course.IsAlive()) return 0f;
        if (course != _course)
        {
            _course = course;
            _pairs = course!.GetComponentsInChildren<ArithmaticGateHandler>();
        }
        float z = swim.Transform.Position.Z;
        ArithmaticGateHandler? next = null;
        float nearest = float.MaxValue;
        foreach (var pair in _pairs)
        {
            if (!pair.IsAlive()) continue;
            float dz = pair.Transform.Position.Z - z;
            if (dz < -0.2f || dz > Horizon || pair.trigger is { Enabled: false } || !pair.leftGate.IsAlive() || !pair.RightGate.IsAlive()) continue;
            if (dz < nearest)
            {
                nearest = dz;
                next = pair;
            }
        }
        if (next is null) return course!.Transform.Position.X;
        int left = After(next.leftGate!, swarm.TotalSpermCount), right = After(next.RightGate!, swarm.TotalSpermCount);
        bool goLeft = better ? left > right : left < right;
        return next.Transform.Position.X + (goLeft ? -1f : 1f) * ArithmaticGateHandler.GateOffset;
    }

    private static int After(ArithmaticGate gate, int count) => RaceOperation.Apply(gate.arithmaticType, gate.Value, count);
}
