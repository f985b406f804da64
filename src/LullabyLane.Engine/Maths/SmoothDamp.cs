using System.Numerics;

namespace LullabyLane.Engine.Maths;

/// <summary>
/// The critically damped spring that follow cameras and steering use: it eases towards a moving target without
/// ever overshooting it. The caller keeps the velocity between frames and passes the frame time.
/// </summary>
public static class SmoothDamp
{
    // Below this a spring would divide by almost nothing; it behaves as a snap anyway.
    private const float MinSmoothTime = 1e-4f;

    /// <summary>One frame of a spring from current towards target that arrives in roughly smoothTime seconds.</summary>
    public static float Towards(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f)) return current;
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var (omega, decay) = Spring(smoothTime, deltaTime);

        // A speed limit is a limit on how far away the target may seem.
        float maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        float change = MathUtil.Clamp(current - target, -maxChange, maxChange);
        float goal = current - change;

        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = goal + (change + temp) * decay;

        // A long frame can carry the approximation past the target: land on it and stop there.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>One frame of a spring between points; see <see cref="Towards(float, float, ref float, float, float, float)"/>.</summary>
    public static Vector3 Towards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f)) return current;
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var (omega, decay) = Spring(smoothTime, deltaTime);

        float maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        var change = current - target;
        float distance = change.Length();
        if (distance > maxChange) change *= maxChange / distance;
        var goal = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = goal + (change + temp) * decay;

        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }

    /// <summary>A spring for angles in degrees that turns the short way round; the result is not wrapped.</summary>
    public static float TowardsAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity) =>
        Towards(current, current + MathUtil.DeltaAngle(current, target), ref velocity, smoothTime, deltaTime, maxSpeed);

    // omega is the spring's natural frequency; decay approximates exp(-omega * dt) closely enough at frame rates.
    private static (float Omega, float Decay) Spring(float smoothTime, float deltaTime)
    {
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        return (omega, 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x));
    }
}
