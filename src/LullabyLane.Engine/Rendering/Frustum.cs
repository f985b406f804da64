using System.Numerics;

namespace LullabyLane.Engine.Rendering;

/// <summary>The six planes bounding what a camera sees, each facing inwards; used to skip what is off screen.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>The planes of a view-projection matrix in our row-vector convention, with clip depth 0 (near) to 1 (far).</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // A world point p is inside when -w <= x <= w, -w <= y <= w and 0 <= z <= w, where (x, y, z, w) = p * m:
        // each inequality is a plane built from the matrix's columns.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(c3 + c0);
        _right = Make(c3 - c0);
        _bottom = Make(c3 + c1);
        _top = Make(c3 - c1);
        _near = Make(c2);
        _far = Make(c3 - c2);
    }

    /// <summary>False only when the box lies wholly outside one of the planes (so a box near a corner may pass).</summary>
    public bool Intersects(Bounds box) =>
        Touches(_left, box) && Touches(_right, box) && Touches(_bottom, box)
        && Touches(_top, box) && Touches(_near, box) && Touches(_far, box);

    public bool Contains(Vector3 point) =>
        Side(_left, point) >= 0f && Side(_right, point) >= 0f && Side(_bottom, point) >= 0f
        && Side(_top, point) >= 0f && Side(_near, point) >= 0f && Side(_far, point) >= 0f;

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    private static float Side(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    // The corner furthest along the plane's normal decides: if even it is behind, the whole box is.
    private static bool Touches(Plane plane, Bounds box)
    {
        var n = plane.Normal;
        var farthest = new Vector3(n.X >= 0f ? box.Max.X : box.Min.X, n.Y >= 0f ? box.Max.Y : box.Min.Y, n.Z >= 0f ? box.Max.Z : box.Min.Z);
        return Side(plane, farthest) >= 0f;
    }
}
