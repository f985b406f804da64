using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Draws text into a picture on the CPU, once per change of a 3D label: letters from the font's coverage bitmaps,
/// and a round outline grown from them by a distance transform, so a thick outline stays smooth at the corners. Its
/// working rows are kept for the next picture, so remaking a label makes no garbage.
/// </summary>
internal sealed class LabelRasterizer
{
    /// <summary>A finished picture, rows from the bottom (the engine's and GL's order), and where the text lies in it.</summary>
    public readonly record struct Picture(int Width, int Height, int Margin, int LineCount);

    public const int MaxSide = 4096;

    private const int Straight = 3, FirstRoom = 1 << 18;

    private readonly TextLayout _layout = new();
    // Made with the renderer, while the window opens, rather than at the first sign a player meets (2.3 MB at once).
    private byte[] _coverage = new byte[FirstRoom];
    private int[] _distances = new int[FirstRoom];
    private Color32[] _pixels = new Color32[FirstRoom];
    private int _drawn;

    /// <summary>The last picture's pixels, valid until the next <see cref="Draw"/>.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels.AsSpan(0, _drawn);

    /// <summary>
    /// Lays the text out at the face's own size, <paramref name="align"/> 0 left, 0.5 centre, 1 right, with an outline
    /// <paramref name="outlinePixels"/> wide (0 for none), lines broken to keep within <paramref name="maxWidth"/>.
    /// </summary>
    public Picture Draw(FontFace face, string text, float align, Color32 color, float outlinePixels, Color32 outlineColor, float maxWidth = float.PositiveInfinity)
    {
        int size = face.BaseSize;
        _layout.Run(face, text, size, maxWidth);
        var lines = _layout.Lines;
        int margin = (int)MathF.Ceiling(outlinePixels) + 2;
        int width = Math.Clamp((int)MathF.Ceiling(_layout.Width) + 2 * margin, 1, MaxSide);
        int height = Math.Clamp(lines.Count * size + 2 * margin, 1, MaxSide);

        // Coverage rows from the top while drawing; flipped into bottom-first rows at the end.
        int count = width * height;
        var coverage = Room(ref _coverage, count);
        Array.Clear(coverage, 0, count);
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = margin + (_layout.Width - line.Width) * align;
            int top = margin + l * size;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                ref readonly var g = ref face[text[i]];
                Stamp(coverage, width, height, g, (int)MathF.Round(x + g.Offset.X), top + (int)g.Offset.Y);
                x += g.Advance;
            }
        }

        var distances = outlinePixels > 0f && outlineColor.A > 0 ? Distances(coverage, width, height) : null;
        var pixels = Room(ref _pixels, count);
        _drawn = count;
        // Clear pixels take the colour of what borders them, so smooth sampling fades to it rather than to black.
        var edge = distances is null ? color : outlineColor;
        for (int y = 0; y < height; y++)
        {
            int from = y * width, to = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                float fill = coverage[from + x] / 255f;
                // The outline is full within its width of the letters and fades over one pixel.
                float rim = distances is null ? 0f : Math.Clamp(outlinePixels + 0.5f - distances[from + x] / (float)Straight, 0f, 1f);
                pixels[to + x] = Over(color, fill, outlineColor, rim, edge);
            }
        }
        return new Picture(width, height, margin, lines.Count);
    }

    /// <summary>
    /// A working row of at least <paramref name="count"/> items, grown (and kept) when a picture needs more. It starts
    /// with room for a big two-line sign, so the signs a run meets one after another seldom grow it mid-run.
    /// </summary>
    private static T[] Room<T>(ref T[] row, int count)
    {
        if (row.Length < count) row = new T[Math.Max(count, FirstRoom)];
        return row;
    }

    private static void Stamp(byte[] coverage, int width, int height, in FontFace.Glyph g, int left, int top)
    {
        int gw = (int)g.Size.X, gh = (int)g.Size.Y;
        if (g.Coverage.Length < gw * gh) return;
        for (int y = 0; y < gh; y++)
        {
            int ty = top + y;
            if ((uint)ty >= (uint)height) continue;
            for (int x = 0; x < gw; x++)
            {
                int tx = left + x;
                if ((uint)tx >= (uint)width) continue;
                byte c = g.Coverage[y * gw + x];
                ref byte dst = ref coverage[ty * width + tx];
                if (c > dst) dst = c;
            }
        }
    }

    /// <summary>Each pixel's distance from the letters, in thirds of a pixel.</summary>
    private int[] Distances(byte[] coverage, int width, int height)
    {
        // Chamfer distances (3 along an edge, 4 across a corner) approximate round distances in two sweeps.
        const int Diagonal = 4, Far = 1 << 28;
        int count = width * height;
        var d = Room(ref _distances, count);
        for (int i = 0; i < count; i++) d[i] = coverage[i] >= 128 ? 0 : Far;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x, v = d[i];
                if (x > 0) v = Math.Min(v, d[i - 1] + Straight);
                if (y > 0)
                {
                    v = Math.Min(v, d[i - width] + Straight);
                    if (x > 0) v = Math.Min(v, d[i - width - 1] + Diagonal);
                    if (x < width - 1) v = Math.Min(v, d[i - width + 1] + Diagonal);
                }
                d[i] = v;
            }
        for (int y = height - 1; y >= 0; y--)
            for (int x = width - 1; x >= 0; x--)
            {
                int i = y * width + x, v = d[i];
                if (x < width - 1) v = Math.Min(v, d[i + 1] + Straight);
                if (y < height - 1)
                {
                    v = Math.Min(v, d[i + width] + Straight);
                    if (x < width - 1) v = Math.Min(v, d[i + width + 1] + Diagonal);
                    if (x > 0) v = Math.Min(v, d[i + width - 1] + Diagonal);
                }
                d[i] = v;
            }
        return d;
    }

    private static Color32 Over(Color32 fill, float fillAlpha, Color32 rim, float rimAlpha, Color32 clear)
    {
        float fa = fillAlpha * fill.A / 255f, ra = rimAlpha * rim.A / 255f * (1f - fa);
        float a = fa + ra;
        if (a <= 0f) return new Color32(clear.R, clear.G, clear.B, 0);
        byte Mix(byte f, byte r) => (byte)Math.Clamp((f * fa + r * ra) / a + 0.5f, 0f, 255f);
        return new Color32(Mix(fill.R, rim.R), Mix(fill.G, rim.G), Mix(fill.B, rim.B), (byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f));
    }
}
