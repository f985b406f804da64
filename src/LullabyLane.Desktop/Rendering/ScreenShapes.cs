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
        var clear = new Color32(color.R, color.G, color.B, 0);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            frame.Vertex(_inner[i], color);
            frame.Vertex(_outer[i], clear);
            frame.Vertex(_outer[j], clear);
            frame.Vertex(_inner[j], color);
        }
    }
}
