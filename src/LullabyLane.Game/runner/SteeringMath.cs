using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Runner;

/// <summary>
/// The one-finger steering shared by everything that is steered down a track (the runner, the race's swarm): how much
/// heading the edges still allow, how a released finger lets the heading relax, how a drag becomes a sideways speed,
/// and how the height follows the ground (quick up, slow down).
/// </summary>
public static class SteeringMath
{
    /// <summary>A drag this small or smaller counts as no drag: the heading relaxes.</summary>
    public const float DeadDrag = 0.1f;

    /// <summary>
    /// How much of the largest heading is still allowed to the left (<c>Min</c>) and to the right (<c>Max</c>) at world x
    /// <paramref name="x"/> on a track of half width <paramref name="halfWidth"/>: none at an edge, two thirds at the centre.
    /// </summary>
    public static (float Min, float Max) HeadingRoom(float x, float halfWidth) => halfWidth > 0f
        ? (MathUtil.Clamp01((halfWidth + x) / (halfWidth * 1.5f)), MathUtil.Clamp01((halfWidth - x) / (halfWidth * 1.5f)))
        : (0f, 0f);

    /// <summary>The heading <paramref name="yaw"/> held within the room, relaxing towards straight ahead while there is no drag.</summary>
    public static float LimitHeading(float yaw, float min, float max, int turnAngle, bool pressed, float drag, float dt)
    {
        yaw = MathUtil.Clamp(yaw, -turnAngle * min, turnAngle * max);
        if (!pressed || MathF.Abs(drag) <= DeadDrag) yaw = MathUtil.LerpUnclamped(yaw, 0f, MathUtil.Clamp01(dt * 4f));
        return yaw;
    }

    /// <summary>The sideways speed a drag asks for in one step.</summary>
    public static float SidewaysTarget(float drag, int turnSpeed, float dt) => dt * (drag * turnSpeed) * 70f;

    /// <summary>The smoothed height after one frame over ground at <paramref name="ground"/>: it climbs fast and sinks slowly.</summary>
    public static float FollowGround(float height, float ground, float dt) => MathUtil.Lerp(height, ground, dt * (ground > height ? 30f : 4f));
}
