using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>Each 3D label's text as a picture in the largest face, its colours relative to the label's opacity (<see cref="Opacity"/>).</summary>
internal sealed class LabelCache : TextPictureCache<TextLabel3D>
{
    private readonly FontLibrary _fonts;

    public LabelCache(FontLibrary fonts, LabelRasterizer rasterizer) : base(rasterizer) => _fonts = fonts;

    /// <summary>The alpha the label's quad is drawn with: the stronger of its fill and (drawn) outline alphas.</summary>
    public static byte Opacity(TextLabel3D label)
    {
        Color32 fill = label.Color, outline = label.OutlineColor;
        return label.OutlineWidth > 0f ? Math.Max(fill.A, outline.A) : fill.A;
    }

    /// <summary>The picture for this frame; null for a label with nothing to show.</summary>
    public Entry? Get(TextLabel3D label, long frame)
    {
        byte opacity = Opacity(label);
        if (label.Text.Length == 0 || opacity == 0) return null;
        var face = _fonts.Largest();
        float align = label.Alignment switch { LabelAlignment.Left => 0f, LabelAlignment.Right => 1f, _ => 0.5f };
        var look = new Look(face, label.Text, Relative(label.Color, opacity), Relative(label.OutlineColor, opacity),
            label.OutlineWidth * face.BaseSize, align, float.PositiveInfinity);
        return Picture(label, look, frame);
    }

    private static Color32 Relative(Color32 colour, byte opacity) => colour with { A = (byte)Math.Min(255, (colour.A * 255 + opacity / 2) / opacity) };
}
