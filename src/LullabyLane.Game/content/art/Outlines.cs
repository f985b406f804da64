using System.Numerics;

namespace LullabyLane.Game.Content.Art;

/// <summary>The 2D outlines of the kit's flat symbols, counter-clockwise, fitted to a box standing on y = 0.</summary>
internal static class Outlines
{
    /// <summary>
    /// A heart: a square on its corner with a half-disc on each upper side, so the lobes meet the straight
    /// sides without a kink and the notch and tip stay sharp.
    /// </summary>
    public static Vector2[] Heart(float width, float height)
    {
        const int arcSegments = 12;
        float r = MathF.Sqrt(2f) / 4f;
        var points = new List<Vector2> { Vector2.Zero };
        AddArc(points, new Vector2(0.25f, 0.75f), r, -45f, 135f, arcSegments);
        AddArc(points, new Vector2(-0.25f, 0.75f), r, 45f, 225f, arcSegments, skipFirst: true);
        return Fit(points, width, height);
    }

    /// <summary>A chubby star with one point straight up: its inner corners sit halfway out.</summary>
    public static Vector2[] Star(float width, float height, int points)
    {
        const float innerRatio = 0.5f;
        points = Math.Max(3, points);
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / points;
            float radius = i % 2 == 0 ? 1f : innerRatio;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Fit(outline, width, height);
    }

    /// <summary>An arrow pointing up (+y): a shaft 42% of the full width, the head the top 48% of the height.</summary>
    public static Vector2[] Arrow(float width, float height)
    {
        const float shaftWidth = 0.42f, headLength = 0.48f;
        float s = shaftWidth * 0.5f, neck = 1f - headLength;
        Vector2[] outline =
        [
            new(-s, 0f), new(s, 0f), new(s, neck), new(0.5f, neck), new(0f, 1f), new(-0.5f, neck), new(-s, neck),
        ];
        return Fit(outline, width, height);
    }

    private static void AddArc(List<Vector2> points, Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments,
        bool skipFirst = false)
    {
        for (int i = skipFirst ? 1 : 0; i <= segments; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    // Scales the outline to exactly width x height, centred on x = 0 with its lowest point on y = 0.
    private static Vector2[] Fit(IReadOnlyList<Vector2> outline, float width, float height)
    {
        Vector2 min = outline[0], max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var scale = new Vector2(width, height) / (max - min);
        var result = new Vector2[outline.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var q = (outline[i] - min) * scale;
            result[i] = new Vector2(q.X - width * 0.5f, q.Y);
        }
        return result;
    }
}
