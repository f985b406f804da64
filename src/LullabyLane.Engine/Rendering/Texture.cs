using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// An RGBA image held in memory. Row 0 is the bottom row (texture coordinate v = 0), so pictures are drawn
/// with y pointing up like the world. Pixel writes are collected until <see cref="Apply"/>, which bumps
/// <see cref="Version"/> so the renderer knows to upload again.
/// </summary>
public sealed class Texture
{
    private TextureWrap _wrap = TextureWrap.Repeat;
    private TextureFilter _filter = TextureFilter.Bilinear;

    public Texture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, row by row from the bottom; write freely, then call <see cref="Apply"/>.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Counts uploads the renderer owes: bumped by <see cref="Apply"/> and by sampling changes.</summary>
    public int Version { get; private set; }

    public TextureWrap Wrap
    {
        get => _wrap;
        set { if (_wrap != value) { _wrap = value; Version++; } }
    }

    public TextureFilter Filter
    {
        get => _filter;
        set { if (_filter != value) { _filter = value; Version++; } }
    }

    /// <summary>Writes one pixel; writes outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = color;
    }

    /// <summary>Reads one pixel; coordinates outside the image follow <see cref="Wrap"/>.</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    /// <summary>Reads one pixel as bytes; coordinates outside the image follow <see cref="Wrap"/>.</summary>
    public Color32 GetPixel32(int x, int y) => Pixels[WrapIndex(y, Height) * Width + WrapIndex(x, Width)];

    /// <summary>Replaces every pixel, row by row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        CheckLength(colors.Length);
        for (int i = 0; i < colors.Length; i++) Pixels[i] = colors[i];
    }

    /// <summary>Replaces every pixel with bytes, row by row from the bottom.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        CheckLength(colors.Length);
        colors.CopyTo(Pixels);
    }

    /// <summary>Marks the pixel writes so far as done; the renderer uploads the new pixels before the next draw.</summary>
    public void Apply() => Version++;

    private void CheckLength(int length)
    {
        if (length != Pixels.Length)
            throw new ArgumentException($"texture '{Name}' is {Width}x{Height} ({Pixels.Length} pixels) but {length} were given");
    }

    private int WrapIndex(int i, int size)
    {
        if (_wrap == TextureWrap.Clamp) return Math.Clamp(i, 0, size - 1);
        int m = i % size;
        return m < 0 ? m + size : m;
    }
}
