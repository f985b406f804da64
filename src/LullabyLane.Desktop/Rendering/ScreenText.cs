using System.Numerics;
using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Draws laid-out text on the window from a font's atlas through raylib's batch, inside a box that may be turned or
/// mirrored. Outlined labels are pictures instead (<see cref="OutlinedText"/>).
/// </summary>
internal sealed class ScreenText
{
    /// <summary>Where a box lies on screen: its top-left corner and unit vectors along its top edge and down its side.</summary>
    public readonly record struct Box(Vector2 TopLeft, Vector2 Right, Vector2 Down, Vector2 Size)
    {
        public static Box Upright(float x, float y, float width, float height) => new(new Vector2(x, y), Vector2.UnitX, Vector2.UnitY, new Vector2(width, height));

        public Vector2 At(float x, float y) => TopLeft + Right * x + Down * y;
    }

    /// <summary>How text sits in its box: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    public readonly record struct Align(float Horizontal, float Vertical);

    private readonly TextLayout _layout = new();

    /// <summary>Lays out and draws; <paramref name="wrap"/> keeps lines within the box's width.</summary>
    public void Draw(FontFace face, string text, float pixels, Box box, Align align, bool wrap, Color32 color)
    {
        if (text.Length == 0 || pixels <= 0f || color.A == 0) return;
        _layout.Run(face, text, pixels, wrap ? box.Size.X : float.PositiveInfinity);
        Rlgl.SetTexture(face.AtlasId);
        Rlgl.Begin(GlSpace.Quads);
        Glyphs(face, text, pixels, box, align, color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Glyphs(FontFace face, string text, float pixels, Box box, Align align, Color32 color)
    {
        float scale = pixels / face.BaseSize;
        float pad = face.Padding;
        var lines = _layout.Lines;
        float blockTop = (box.Size.Y - lines.Count * pixels) * align.Vertical;
        bool upright = box.Right == Vector2.UnitX && box.Down == Vector2.UnitY;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = (box.Size.X - line.Width) * align.Horizontal;
            float top = blockTop + l * pixels;
            if (upright)
            {
                // Whole pixels keep upright text crisp.
                x = MathF.Round(box.TopLeft.X + x) - box.TopLeft.X;
                top = MathF.Round(box.TopLeft.Y + top) - box.TopLeft.Y;
            }
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                ref readonly var g = ref face[text[i]];
                if (g.Size.X > 0f && text[i] != ' ')
                {
                    float gx = x + (g.Offset.X - pad) * scale, gy = top + (g.Offset.Y - pad) * scale;
                    float gw = (g.Size.X + 2f * pad) * scale, gh = (g.Size.Y + 2f * pad) * scale;
                    var uv0 = (g.AtlasMin - new Vector2(pad)) / face.AtlasSize;
                    var uv1 = (g.AtlasMin + g.Size + new Vector2(pad)) / face.AtlasSize;
                    Corner(box.At(gx, gy), uv0.X, uv0.Y);
                    Corner(box.At(gx, gy + gh), uv0.X, uv1.Y);
                    Corner(box.At(gx + gw, gy + gh), uv1.X, uv1.Y);
                    Corner(box.At(gx + gw, gy), uv1.X, uv0.Y);
                }
                x += g.Advance * scale;
            }
        }
    }

    /// <summary>One textured corner of a quad in window pixels; the batch must be open in quad mode.</summary>
    public static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
