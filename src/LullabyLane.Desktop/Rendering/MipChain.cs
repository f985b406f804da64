using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// A picture and its smaller copies down to one pixel, each the 2x2 average of the one before, one after another
/// as GL takes a texture's levels in one upload. Made here because software GL makes them by drawing, which waits
/// for every draw queued before it: a level's first frame, uploading a dozen pictures, waited a dozen times.
/// </summary>
internal sealed class MipChain
{
    // Kept for the next picture, so a label whose text changes mid-run makes its levels in the same room.
    private Color32[] _room = [];

    /// <summary>How many levels a <paramref name="width"/> by <paramref name="height"/> picture has, itself included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Every level of the picture, the picture itself first; valid until the next call.</summary>
    public ReadOnlySpan<Color32> Build(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        int total = 0;
        for (int w = width, h = height, level = 0; level < Levels(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h;
        if (_room.Length < total) _room = new Color32[total];
        var chain = _room.AsSpan(0, total);
        pixels[..(width * height)].CopyTo(chain);
        int from = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            int to = from + w * h;
            Halve(chain.Slice(from, w * h), w, h, chain.Slice(to, nw * nh), nw, nh);
            (from, w, h) = (to, nw, nh);
        }
        return chain;
    }

    // A side already one pixel long is not halved: its pixel pairs with itself.
    private static void Halve(ReadOnlySpan<Color32> source, int w, int h, Span<Color32> target, int nw, int nh)
    {
        int dx = w > 1 ? 1 : 0, dy = h > 1 ? w : 0;
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int i = (y * (h > 1 ? 2 : 1)) * w + x * (w > 1 ? 2 : 1);
                var (a, b, c, d) = (source[i], source[i + dx], source[i + dy], source[i + dy + dx]);
                target[y * nw + x] = new Color32(Mean(a.R, b.R, c.R, d.R), Mean(a.G, b.G, c.G, d.G), Mean(a.B, b.B, c.B, d.B), Mean(a.A, b.A, c.A, d.A));
            }
    }

    private static byte Mean(byte a, byte b, byte c, byte d) => (byte)((a + b + c + d + 2) >> 2);
}
