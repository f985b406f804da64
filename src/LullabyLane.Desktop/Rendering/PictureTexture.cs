using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>A rasterised text picture as a GPU texture: mipmapped, so it shrinks without shimmer, and clamped, so its clear margin never wraps round.</summary>
internal static unsafe class PictureTexture
{
    public static uint Upload(ReadOnlySpan<Color32> pixels, in LabelRasterizer.Picture picture)
    {
        uint id;
        fixed (Color32* p = pixels) id = Rlgl.LoadTexture(p, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        int levels = 1;
        Rlgl.GenTextureMipmaps(id, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_MIP_LINEAR);
        return id;
    }
}
