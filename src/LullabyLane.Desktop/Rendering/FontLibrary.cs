using System.Numerics;
using LullabyLane.Engine.Hosting;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The TTF font rasterised at a few sizes (32, 64 and 128 pixels, each loaded the first time it is wanted), so text
/// is drawn from a size at least as big as it shows and stays crisp at any scale. The game's own font is used (see
/// <see cref="FontFiles"/>); without it and without a system font raylib's built-in font stands in, with one log line.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    public static readonly int[] Sizes = [32, 64, 128];

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? _bold, _regular;
    private readonly ILog _log;
    private readonly FontFace?[] _faces = new FontFace?[Sizes.Length * 2];
    private readonly List<Font> _loaded = new();
    private FontFace? _builtIn;

    public FontLibrary(ILog log)
    {
        _log = log;
        (_bold, _regular, string? note) = FontFiles.Find(FontFiles.ShippedFolder);
        if (note is not null) log.Info(note);
    }

    /// <summary>The face to draw text <paramref name="pixels"/> high from: the smallest loaded size not below it.</summary>
    public FontFace Face(float pixels, bool bold = true)
    {
        int pick = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixels) { pick = i; break; }
        return Load(pick, bold);
    }

    /// <summary>The largest face, for text rasterised once into a picture.</summary>
    public FontFace Largest(bool bold = true) => Load(Sizes.Length - 1, bold);

    private FontFace Load(int sizeIndex, bool bold)
    {
        int slot = sizeIndex * 2 + (bold ? 0 : 1);
        if (_faces[slot] is { } ready) return ready;
        string? path = bold ? _bold : _regular;
        FontFace? face = null;
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, Sizes[sizeIndex], Codepoints, Codepoints.Length);
            if (font.Texture.Id != 0 && font.Glyphs != null && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                _loaded.Add(font);
                face = Read(font, smooth: true);
            }
            else _log.Error($"Font {path} did not load; text uses the built-in pixel font");
        }
        face ??= _builtIn ??= Read(Raylib.GetFontDefault(), smooth: false);
        _faces[slot] = face;
        return face;
    }

    private static FontFace Read(Font font, bool smooth)
    {
        if (smooth)
        {
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        var glyphs = new List<FontFace.Glyph>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            glyphs.Add(new FontFace.Glyph(info.Value, new Vector2(rec.X, rec.Y), new Vector2(rec.Width, rec.Height),
                new Vector2(info.OffsetX, info.OffsetY), info.AdvanceX > 0 ? info.AdvanceX : rec.Width, Coverage(info.Image)));
        }
        return new FontFace(font.BaseSize, font.GlyphPadding, glyphs, font.Texture.Id, new Vector2(font.Texture.Width, font.Texture.Height));
    }

    /// <summary>A glyph image's alpha, row by row from the top.</summary>
    private static byte[] Coverage(Image image)
    {
        int n = image.Width * image.Height;
        var coverage = new byte[Math.Max(0, n)];
        if (image.Data == null || n <= 0) return coverage;
        var bytes = (byte*)image.Data;
        switch (image.Format)
        {
            case PixelFormat.UncompressedGrayAlpha:
                for (int i = 0; i < n; i++) coverage[i] = bytes[i * 2 + 1];
                break;
            case PixelFormat.UncompressedR8G8B8A8:
                for (int i = 0; i < n; i++) coverage[i] = bytes[i * 4 + 3];
                break;
            case PixelFormat.UncompressedGrayscale:
                for (int i = 0; i < n; i++) coverage[i] = bytes[i];
                break;
        }
        return coverage;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Punctuation and symbols the game's words and counters use.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x2713, 0x00D7]);
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        foreach (var font in _loaded) Raylib.UnloadFont(font);
        _loaded.Clear();
    }
}
