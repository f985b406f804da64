using System.Numerics;
using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Flat shapes on the window through raylib's batch, which must be open in quad mode: each triangle goes as a quad
/// with its last corner twice, because raylib forgets a draw's texture when the draw switches to triangle mode.
/// </summary>
internal sealed class ScreenShapes
{
    /// <summary>A rectangle on screen: unit coordinates (0..1 from its bottom-left, y up) to window pixels and to a texture.</summary>
    public readonly struct Frame(Vector2 origin, Vector2 edgeX, Vector2 edgeY, Vector2 uvMin, Vector2 uvSize)
    {
        /// <summary>An upright rectangle given by its top-left corner and size in window pixels, untextured.</summary>
        public static Frame Upright(float x, float y, float width, float height) =>
            new(new Vector2(x, y + height), new Vector2(width, 0f), new Vector2(0f, -height), Vector2.Zero, Vector2.One);

        public Vector2 Size => new(edgeX.Length(), edgeY.Length());

        public void Vertex(Vector2 unit, Color32 c)
        {
            var uv = uvMin + unit * uvSize;
            var p = origin + edgeX * unit.X + edgeY * unit.Y;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }

        public void Triangle(Vector2 a, Color32 ca, Vector2 b, Color32 cb, Vector2 c, Color32 cc)
        {
            Vertex(a, ca);
            Vertex(b, cb);
            Vertex(c, cc);
            Vertex(c, cc);
        }
    }

    private readonly Vector2[] _inner = new Vector2[RoundedRect.MaxPoints];
    private readonly Vector2[] _outer = new Vector2[RoundedRect.MaxPoints];
    private readonly Vector2[] _rim = new Vector2[4];
    private readonly Vector2[] _clipped = new Vector2[RoundedRect.MaxPoints + 8];
    private readonly Vector2[] _scratch = new Vector2[RoundedRect.MaxPoints + 8];

    public static void Fan(ReadOnlySpan<Vector2> points, in Frame frame, Color32 color)
    {
        for (int i = 1; i + 1 < points.Length; i++) frame.Triangle(points[0], color, points[i], color, points[i + 1], color);
    }

    /// <summary>
    /// A whole round-cornered panel: solid to half a pixel inside its edge, fading out over the next pixel, which
    /// smooths the curves without multisampling.
    /// </summary>
    public void Panel(in Frame frame, float radius, Color32 color)
    {
        var size = frame.Size;
        int segments = RoundedRect.SegmentsFor(radius);
        int n = RoundedRect.Outline(size, radius, -0.5f, segments, _inner);
        RoundedRect.Outline(size, radius, 0.5f, segments, _outer);
        Fan(_inner.AsSpan(0, n), frame, color);
        Band(frame, n, color, new Color32(color.R, color.G, color.B, 0));
    }

    /// <summary>Quads between the last two outlines drawn into the inner and outer buffers, shading from one colour to the other.</summary>
    private void Band(in Frame frame, int n, Color32 inside, Color32 outside)
    {
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            frame.Vertex(_inner[i], inside);
            frame.Vertex(_outer[i], outside);
            frame.Vertex(_outer[j], outside);
            frame.Vertex(_inner[j], inside);
        }
    }

    /// <summary>A band round a round-cornered rectangle, from <paramref name="gap"/> to <paramref name="gap"/> + <paramref name="width"/> pixels outside its edge.</summary>
    public void Ring(in Frame frame, float radius, float gap, float width, Color32 color)
    {
        var size = frame.Size;
        int segments = RoundedRect.SegmentsFor(radius + gap + width);
        int n = RoundedRect.Outline(size, radius, gap, segments, _inner);
        RoundedRect.Outline(size, radius, gap + width, segments, _outer);
        Band(frame, n, color, color);
    }

    /// <summary>
    /// A round-cornered panel shown in part (a fill given as a fan in the frame's unit coordinates): each triangle of
    /// the fan cuts the solid inside and each piece of the soft rim. Where a cut crosses the rim its fade is worked
    /// out again from the distance to the edge, so the round end of a part-filled bar is as smooth as a whole panel.
    /// </summary>
    public void PartPanel(in Frame frame, float radius, Color32 color, ReadOnlySpan<Vector2> fan)
    {
        var size = frame.Size;
        int segments = RoundedRect.SegmentsFor(radius);
        int n = RoundedRect.Outline(size, radius, -0.5f, segments, _inner);
        RoundedRect.Outline(size, radius, 0.5f, segments, _outer);
        for (int t = 1; t + 1 < fan.Length; t++)
        {
            int m = ConvexClip.ToTriangle(_inner.AsSpan(0, n), fan[0], fan[t], fan[t + 1], _clipped, _scratch);
            Fan(_clipped.AsSpan(0, m), frame, color);
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                _rim[0] = _inner[i];
                _rim[1] = _outer[i];
                _rim[2] = _outer[j];
                _rim[3] = _inner[j];
                int k = ConvexClip.ToTriangle(_rim, fan[0], fan[t], fan[t + 1], _clipped, _scratch);
                for (int v = 1; v + 1 < k; v++)
                    frame.Triangle(_clipped[0], Faded(_clipped[0], size, radius, color), _clipped[v], Faded(_clipped[v], size, radius, color),
                        _clipped[v + 1], Faded(_clipped[v + 1], size, radius, color));
            }
        }
    }

    /// <summary>The colour at a unit point of the rim: solid half a pixel inside the round edge, clear half a pixel out.</summary>
    private static Color32 Faded(Vector2 unit, Vector2 size, float radius, Color32 color)
    {
        float r = Math.Clamp(radius, 0f, 0.5f * MathF.Min(size.X, size.Y));
        var half = size * 0.5f;
        // Distance from a rounded box's edge, negative inside.
        var q = Vector2.Abs(unit * size - half) - (half - new Vector2(r));
        float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        return new Color32(color.R, color.G, color.B, (byte)MathF.Round(color.A * Math.Clamp(0.5f - d, 0f, 1f)));
    }
}
