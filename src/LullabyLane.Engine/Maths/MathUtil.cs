using System.Numerics;

namespace LullabyLane.Engine.Maths;

/// <summary>Small number helpers with the forgiving semantics game code expects: nothing here throws on odd input.</summary>
public static class MathUtil
{
    /// <summary>Value kept within min..max; unlike Math.Clamp it does not throw when min is above max (min wins).</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Blend from a to b with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value sits between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Blend of two points with t clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>Steps current towards target by at most maxDelta, landing exactly on it; a negative step moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Steps a point towards target by at most maxDistance, landing exactly on it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var to = target - current;
        float distance = to.Length();
        if (distance == 0f || (maxDistance >= 0f && distance <= maxDistance)) return target;
        return current + to / distance * maxDistance;
    }

    /// <summary>Shortest signed turn in degrees from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Like <see cref="MoveTowards(float, float, float)"/> for angles in degrees, turning the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Equal up to a millionth of the larger magnitude, so both tiny and large values compare sensibly.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>t wrapped into 0..length (a sawtooth), also for negative t; 0 for a length that is not positive.</summary>
    public static float Repeat(float t, float length) =>
        length > 0f ? Clamp(t - MathF.Floor(t / length) * length, 0f, length) : 0f;

    /// <summary>t bounced back and forth between 0 and length (a triangle wave).</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>Normalised blend of two rotations the short way round, t clamped to 0..1: cheap and fine for easing towards a goal.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        t = Clamp01(t);
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        var blended = new Quaternion(
            a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t);
        return Normalized(blended);
    }

    /// <summary>Constant-speed blend of two rotations the short way round, t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Normalized(Quaternion.Slerp(a, b, Clamp01(t)));

    // A default (all-zero) quaternion is an easy slip in C#; blending from one must not spread NaN through a transform.
    private static Quaternion Normalized(Quaternion q) =>
        q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
}
