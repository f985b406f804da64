using System.Numerics;

namespace LullabyLane.Game.Content.Art;

/// <summary>Splits a simple counter-clockwise polygon (convex or not) into counter-clockwise triangles by ear clipping.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Twice the signed area: positive for counter-clockwise outlines (x right, y up).</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return sum;
    }

    /// <summary>Appends index triples into <paramref name="polygon"/> to <paramref name="triangles"/>.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> polygon, List<int> triangles)
    {
        var remaining = new List<int>(polygon.Length);
        for (int i = 0; i < polygon.Length; i++) remaining.Add(i);

        while (remaining.Count > 3)
        {
            int ear = FindEar(polygon, remaining);
            // A polygon that grazes itself may have no clean ear; clipping the best convex corner still finishes it.
            if (ear < 0) ear = FindConvex(polygon, remaining);
            int n = remaining.Count;
            triangles.Add(remaining[(ear + n - 1) % n]);
            triangles.Add(remaining[ear]);
            triangles.Add(remaining[(ear + 1) % n]);
            remaining.RemoveAt(ear);
        }
        if (remaining.Count == 3)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
        }
    }

    private static int FindEar(ReadOnlySpan<Vector2> polygon, List<int> remaining)
    {
        int n = remaining.Count;
        // Prefer the fattest ear: it keeps long slivers out of the caps.
        int best = -1;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = polygon[remaining[(i + n - 1) % n]], b = polygon[remaining[i]], c = polygon[remaining[(i + 1) % n]];
            if (Cross(a, b, c) <= 1e-9f) continue;
            bool empty = true;
            for (int k = 0; k < n && empty; k++)
            {
                int idx = remaining[k];
                if (k == i || k == (i + n - 1) % n || k == (i + 1) % n) continue;
                var p = polygon[idx];
                if (p == a || p == b || p == c) continue;
                empty = !Inside(p, a, b, c);
            }
            if (!empty) continue;
            float score = MinAngleCos(a, b, c);
            if (score > bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private static int FindConvex(ReadOnlySpan<Vector2> polygon, List<int> remaining)
    {
        int n = remaining.Count, best = 0;
        float bestCross = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
        {
            float c = Cross(polygon[remaining[(i + n - 1) % n]], polygon[remaining[i]], polygon[remaining[(i + 1) % n]]);
            if (c > bestCross) { bestCross = c; best = i; }
        }
        return best;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;

    // Negated largest corner cosine: higher means the smallest angle is wider.
    private static float MinAngleCos(Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cos(Vector2 o, Vector2 p, Vector2 q)
        {
            var u = Vector2.Normalize(p - o);
            var w = Vector2.Normalize(q - o);
            return Vector2.Dot(u, w);
        }
        return -MathF.Max(Cos(a, b, c), MathF.Max(Cos(b, c, a), Cos(c, a, b)));
    }
}
