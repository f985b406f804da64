using LullabyLane.Engine.Rendering;
using Raylib_cs;
using EngineFilter = LullabyLane.Engine.Rendering.TextureFilter;
using TextureWrap = LullabyLane.Engine.Rendering.TextureWrap;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Engine textures uploaded once and again when their version moves, with their wrap and filter. Pixels go up in the
/// engine's order (row 0 first), which GL takes as the bottom row, so v = 0 is the bottom on both sides.
/// Smooth textures get mipmaps, so tiled ground and small distant pictures do not shimmer.
/// </summary>
internal sealed unsafe class TextureCache : GpuCache<Texture, TextureCache.GpuTexture>
{
    public sealed class GpuTexture
    {
        public uint Id;
    }

    /// <summary>The GL id for this frame (uploading as needed); raylib's white pixel for no texture.</summary>
    public uint Get(Texture? texture, long frame) =>
        texture is null ? Rlgl.GetTextureIdDefault() : Lookup(texture, texture.Version, frame)?.Id ?? Rlgl.GetTextureIdDefault();

    private readonly MipChain _levels = new();

    protected override GpuTexture Create(Texture texture)
    {
        bool mipmapped = Mipmapped(texture);
        var pixels = mipmapped ? _levels.Build(texture.Pixels, texture.Width, texture.Height) : texture.Pixels;
        int levels = mipmapped ? MipChain.Levels(texture.Width, texture.Height) : 1;
        uint id;
        fixed (Color32* p = pixels) id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, levels);
        var gpu = new GpuTexture { Id = id };
        ApplySampling(texture, id, makeMipmaps: false);
        return gpu;
    }

    protected override GpuTexture Refresh(Texture texture, GpuTexture entry)
    {
        fixed (Color32* p = texture.Pixels) Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
        ApplySampling(texture, entry.Id, makeMipmaps: true);
        return entry;
    }

    private static bool Mipmapped(Texture texture) => texture.Filter != EngineFilter.Point && texture.Width >= 8 && texture.Height >= 8;

    protected override void Free(GpuTexture entry) => Rlgl.UnloadTexture(entry.Id);

    /// <param name="makeMipmaps">Whether GL makes the smaller levels of a smooth texture now (a new one brings its own).</param>
    private static void ApplySampling(Texture texture, uint id, bool makeMipmaps)
    {
        int wrap = texture.Wrap == TextureWrap.Clamp ? Rlgl.TEXTURE_WRAP_CLAMP : Rlgl.TEXTURE_WRAP_REPEAT;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        if (texture.Filter == EngineFilter.Point)
        {
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            return;
        }
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        bool mipmapped = Mipmapped(texture);
        if (mipmapped && makeMipmaps)
        {
            int levels = 1;
            Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, mipmapped ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
    }
}
