using System.Numerics;
using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace LullabyLane.Game.Content.Art;

/// <summary>Distance-field shapes and the ways to combine, move and outline them, for drawing crisp icons by code.</summary>
/// <remarks>
/// Every field runs once per pixel it touches, during start-up when the runtime would otherwise still be running
/// slow first-pass code, so each one asks to be compiled fully optimised straight away.
/// </remarks>
public static class Sdf
{
    public static DistanceField Circle(Vector2 centre, float radius) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => Vector2.Distance(p, centre) - radius;

    /// <summary>An ellipse (close to exact near its edge, which is all drawing needs).</summary>
    public static DistanceField Ellipse(Vector2 centre, Vector2 radii)
    {
        float scale = MathF.Min(radii.X, radii.Y);
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) => (((p - centre) / radii).Length() - 1f) * scale;
    }

    /// <summary>A rectangle of half extents <paramref name="half"/>, its corners rounded by <paramref name="round"/>.</summary>
    public static DistanceField Box(Vector2 centre, Vector2 half, float round = 0f)
    {
        var inner = Vector2.Max(half - new Vector2(round), Vector2.Zero);
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            var q = Vector2.Abs(p - centre) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
        };
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static DistanceField Segment(Vector2 a, Vector2 b, float halfWidth) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => SegmentDistance(p, a, b) - halfWidth;

    /// <summary>A stroke through the points with round joints and ends.</summary>
    public static DistanceField Polyline(float halfWidth, params Vector2[] points)
    {
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            float d = float.MaxValue;
            for (int i = 0; i + 1 < points.Length; i++) d = MathF.Min(d, SegmentDistance(p, points[i], points[i + 1]));
            return d - halfWidth;
        };
    }

    /// <summary>Any simple polygon, convex or not, in either winding.</summary>
    public static DistanceField Polygon(params Vector2[] v)
    {
        // Edges and their inverse squared lengths are fixed, so work them out once rather than per pixel.
        var edges = new Vector2[v.Length];
        var inverseLength2 = new float[v.Length];
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            edges[i] = v[j] - v[i];
            inverseLength2[i] = 1f / MathF.Max(edges[i].LengthSquared(), 1e-12f);
        }
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            bool inside = false;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            {
                var e = edges[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) * inverseLength2[i], 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                // Count edge crossings of a ray to the right: odd means inside.
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
            }
            return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
        };
    }

    /// <summary>A star of <paramref name="points"/> tips, one straight up.</summary>
    public static DistanceField Star(Vector2 centre, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / points;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(v);
    }

    /// <summary>A heart whose tip is at <paramref name="tip"/>, <paramref name="size"/> tall (about 1.1 x size wide).</summary>
    public static DistanceField Heart(Vector2 tip, float size)
    {
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            // The square-on-its-corner heart with a half-disc on each upper side, in a unit frame.
            var q = (p - tip) / size;
            q.X = MathF.Abs(q.X) * 1.1036f;
            q.Y *= 1.1036f;
            float d;
            if (q.Y + q.X > 1f) d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
            else
            {
                float a = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
                float b = Vector2.DistanceSquared(q, new Vector2(0.5f, 0.5f) * MathF.Max(q.X + q.Y, 0f));
                d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
            }
            return d * size / 1.1036f;
        };
    }

    /// <summary>A ring stroke of the circle through <paramref name="radius"/>.</summary>
    public static DistanceField Ring(Vector2 centre, float radius, float halfWidth) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    /// <summary>A round-ended stroke along the circle from one angle to another, counter-clockwise, in degrees.</summary>
    public static DistanceField Arc(Vector2 centre, float radius, float halfWidth, float fromDegrees, float toDegrees)
    {
        float from = fromDegrees * MathF.PI / 180f, span = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var a = centre + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        var b = centre + new Vector2(MathF.Cos(from + span), MathF.Sin(from + span)) * radius;
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            var q = p - centre;
            float angle = MathF.Atan2(q.Y, q.X) - from;
            angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
            float d = angle <= span
                ? MathF.Abs(q.Length() - radius)
                : MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b));
            return d - halfWidth;
        };
    }

    /// <summary>A cog: a disc with <paramref name="teeth"/> square teeth, rounded by <paramref name="round"/>.</summary>
    public static DistanceField Gear(Vector2 centre, float radius, int teeth, float toothLength, float toothHalfWidth, float round)
    {
        var body = Circle(Vector2.Zero, radius - round);
        // Teeth start inside the disc so the roots blend in; everything is shrunk by the rounding it gets back at the end.
        float inner = radius * 0.8f, outer = radius + toothLength - round;
        var tooth = Box(new Vector2((inner + outer) * 0.5f, 0f), new Vector2((outer - inner) * 0.5f, toothHalfWidth - round));
        float sector = MathF.Tau / teeth;
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            // Fold the point into the sector of the nearest tooth, which lies along +x.
            var q = p - centre;
            float a = MathF.Atan2(q.Y, q.X);
            float nearest = MathF.Round(a / sector) * sector;
            float c = MathF.Cos(-nearest), s = MathF.Sin(-nearest);
            var local = new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c);
            return MathF.Min(body(local), tooth(local)) - round;
        };
    }

    public static DistanceField Union(params DistanceField[] shapes)
    {
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            float d = float.MaxValue;
            foreach (var s in shapes) d = MathF.Min(d, s(p));
            return d;
        };
    }

    /// <summary>A union that melts the shapes together within <paramref name="k"/> of where they meet.</summary>
    public static DistanceField SmoothUnion(float k, params DistanceField[] shapes)
    {
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            float d = shapes[0](p);
            for (int i = 1; i < shapes.Length; i++)
            {
                float e = shapes[i](p);
                float h = Math.Clamp(0.5f + 0.5f * (e - d) / k, 0f, 1f);
                d = e + (d - e) * h - k * h * (1f - h);
            }
            return d;
        };
    }

    public static DistanceField Intersect(this DistanceField a, DistanceField b) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => MathF.Max(a(p), b(p));

    public static DistanceField Subtract(this DistanceField a, DistanceField b) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => MathF.Max(a(p), -b(p));

    /// <summary>The shape grown outwards by <paramref name="amount"/> (negative shrinks), which also rounds its corners.</summary>
    public static DistanceField Grow(this DistanceField a, float amount) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => a(p) - amount;

    /// <summary>A band of <paramref name="halfWidth"/> either side of the shape's edge.</summary>
    public static DistanceField Shell(this DistanceField a, float halfWidth) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => MathF.Abs(a(p)) - halfWidth;

    public static DistanceField Move(this DistanceField a, Vector2 offset) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => a(p - offset);

    /// <summary>The shape turned counter-clockwise by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    public static DistanceField Rotate(this DistanceField a, float degrees, Vector2 pivot = default)
    {
        float r = -degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return [MethodImpl(AggressiveOptimization)] (Vector2 p) =>
        {
            var q = p - pivot;
            return a(new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c) + pivot);
        };
    }

    /// <summary>The shape mirrored top to bottom about the line y = <paramref name="y"/>.</summary>
    public static DistanceField FlipVertical(this DistanceField a, float y = 0f) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => a(new Vector2(p.X, 2f * y - p.Y));

    /// <summary>The shape mirrored left to right about the line x = <paramref name="x"/>.</summary>
    public static DistanceField FlipHorizontal(this DistanceField a, float x = 0f) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => a(new Vector2(2f * x - p.X, p.Y));

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
