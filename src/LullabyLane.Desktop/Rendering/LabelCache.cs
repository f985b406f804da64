using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>Each 3D label's text rasterised into a texture, kept until the label's version moves.</summary>
internal sealed class LabelCache : GpuCache<TextLabel3D, LabelCache.LabelTexture>
{
    public sealed class LabelTexture
    {
        public uint Id;
        public LabelRasterizer.Picture Picture;
        public int FontPixels;
    }

    private readonly FontLibrary _fonts;
    private readonly LabelRasterizer _rasterizer = new();

    public LabelCache(FontLibrary fonts) => _fonts = fonts;

    public LabelTexture? Get(TextLabel3D label, long frame) => Lookup(label, label.Version, frame);

    protected override LabelTexture? Create(TextLabel3D label)
    {
        if (label.Text.Length == 0) return null;
        var face = _fonts.Largest();
        float align = label.Alignment switch { LabelAlignment.Left => 0f, LabelAlignment.Right => 1f, _ => 0.5f };
        var picture = _rasterizer.Draw(face, label.Text, align, label.Color, label.OutlineWidth * face.BaseSize, label.OutlineColor);
        return new LabelTexture { Id = PictureTexture.Upload(picture), Picture = picture, FontPixels = face.BaseSize };
    }

    protected override LabelTexture? Refresh(TextLabel3D label, LabelTexture entry)
    {
        Free(entry);
        return Create(label);
    }

    protected override void Free(LabelTexture entry) => Rlgl.UnloadTexture(entry.Id);
}
