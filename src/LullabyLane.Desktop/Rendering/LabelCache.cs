using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Each 3D label's text rasterised into a texture, kept while what it shows stays the same. A label's fade is the
/// quad's alpha (<see cref="Opacity"/>), so a sign that fades out every frame keeps its picture.
/// </summary>
internal sealed class LabelCache : GpuCache<TextLabel3D, LabelCache.LabelTexture>
{
    /// <summary>Everything that shapes the picture; the colours' alphas are relative to the label's opacity.</summary>
    internal readonly record struct Look(string Text, Color32 Fill, Color32 Outline, float OutlineWidth, LabelAlignment Alignment);

    public sealed class LabelTexture
    {
        internal Look Shape;
        public uint Id;
        public LabelRasterizer.Picture Picture;
        public int FontPixels;
    }

    private readonly FontLibrary _fonts;
    private readonly LabelRasterizer _rasterizer;
    private Look _wanted;

    public LabelCache(FontLibrary fonts, LabelRasterizer rasterizer)
    {
        _fonts = fonts;
        _rasterizer = rasterizer;
    }

    /// <summary>The alpha the label's quad is drawn with: the stronger of its fill and (drawn) outline alphas.</summary>
    public static byte Opacity(TextLabel3D label)
    {
        Color32 fill = label.Color, outline = label.OutlineColor;
        return label.OutlineWidth > 0f ? Math.Max(fill.A, outline.A) : fill.A;
    }

    /// <summary>The picture for this frame; null for a label with nothing to show.</summary>
    public LabelTexture? Get(TextLabel3D label, long frame)
    {
        byte opacity = Opacity(label);
        if (label.Text.Length == 0 || opacity == 0) return null;
        _wanted = new Look(label.Text, Relative(label.Color, opacity), Relative(label.OutlineColor, opacity), label.OutlineWidth, label.Alignment);
        var entry = Lookup(label, _wanted.GetHashCode(), frame);
        // Equal hashes of different looks are rare but possible; the look itself decides.
        if (entry is not null && entry.Shape != _wanted) entry = Refresh(label, entry);
        return entry;
    }

    protected override LabelTexture Create(TextLabel3D label)
    {
        var entry = new LabelTexture();
        Make(entry);
        return entry;
    }

    protected override LabelTexture Refresh(TextLabel3D label, LabelTexture entry)
    {
        Free(entry);
        Make(entry);
        return entry;
    }

    protected override void Free(LabelTexture entry) => Rlgl.UnloadTexture(entry.Id);

    private void Make(LabelTexture entry)
    {
        var face = _fonts.Largest();
        float align = _wanted.Alignment switch { LabelAlignment.Left => 0f, LabelAlignment.Right => 1f, _ => 0.5f };
        entry.Shape = _wanted;
        entry.Picture = _rasterizer.Draw(face, _wanted.Text, align, _wanted.Fill, _wanted.OutlineWidth * face.BaseSize, _wanted.Outline);
        entry.Id = PictureTexture.Upload(_rasterizer.Pixels, entry.Picture);
        entry.FontPixels = face.BaseSize;
    }

    private static Color32 Relative(Color32 colour, byte opacity) => colour with { A = (byte)Math.Min(255, (colour.A * 255 + opacity / 2) / opacity) };
}
