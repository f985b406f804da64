using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tweening;

/// <summary>Blending and offsetting of one value type, shared by every tween of that type.</summary>
internal abstract class ValueMath<T>
{
    /// <summary>Blend that returns <paramref name="a"/> at 0 and <paramref name="b"/> at 1 exactly.</summary>
    public abstract T Lerp(T a, T b, float s);

    public abstract T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Change(T from, T to);
}

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();

    // a(1-s) + bs rather than a + (b-a)s: the second form can miss b by a rounding step at s = 1.
    public override float Lerp(float a, float b, float s) => a * (1f - s) + b * s;
    public override float Add(float value, float change) => value + change;
    public override float Change(float from, float to) => to - from;
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 a, Vector2 b, float s) => a * (1f - s) + b * s;
    public override Vector2 Add(Vector2 value, Vector2 change) => value + change;
    public override Vector2 Change(Vector2 from, Vector2 to) => to - from;
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 a, Vector3 b, float s) => a * (1f - s) + b * s;
    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Change(Vector3 from, Vector3 to) => to - from;
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    public override Color Lerp(Color a, Color b, float s) => new(
        a.R * (1f - s) + b.R * s, a.G * (1f - s) + b.G * s, a.B * (1f - s) + b.B * s, a.A * (1f - s) + b.A * s);

    public override Color Add(Color value, Color change) => new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);
    public override Color Change(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
}

/// <summary>Rotations blend the shortest way; a change is a turn applied on top of the value, in its own frame.</summary>
internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public override Quaternion Lerp(Quaternion a, Quaternion b, float s) => Slerp(a, b, s);
    public override Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(value * change);
    public override Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    public static Quaternion Slerp(Quaternion a, Quaternion b, float s) =>
        s == 0f ? a : s == 1f ? b : Quaternion.Slerp(a, b, s);
}
