using System.Numerics;

namespace LullabyLane.Engine.Rendering;

/// <summary>An axis-aligned box given by its lowest and highest corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The box grown by <paramref name="margin"/> on every side.</summary>
    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The axis-aligned box around this box's eight corners moved by <paramref name="transform"/>.</summary>
    public Bounds Transformed(Matrix4x4 transform)
    {
        // Each output axis gathers the smaller and larger product of every matrix entry with the box's
        // range on that axis, which is exactly the box around the eight moved corners.
        Vector3 min = transform.Translation, max = transform.Translation;
        Accumulate(new Vector3(transform.M11, transform.M12, transform.M13), Min.X, Max.X, ref min, ref max);
        Accumulate(new Vector3(transform.M21, transform.M22, transform.M23), Min.Y, Max.Y, ref min, ref max);
        Accumulate(new Vector3(transform.M31, transform.M32, transform.M33), Min.Z, Max.Z, ref min, ref max);
        return new Bounds(min, max);
    }

    private static void Accumulate(Vector3 row, float lo, float hi, ref Vector3 min, ref Vector3 max)
    {
        Vector3 a = row * lo, b = row * hi;
        min += Vector3.Min(a, b);
        max += Vector3.Max(a, b);
    }

    /// <summary>The smallest box around the points; an empty set gives a zero box at the origin.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return new Bounds(min, max);
    }
}
