using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>A rasterised text picture as a GPU texture: mipmapped, so it shrinks without shimmer, and clamped, so its clear margin never wraps round.</summary>
internal static unsafe class PictureTexture
{
    /// <param name="levels">Makes the smaller levels (see <see cref="MipChain"/> for why not GL).</param>
    public static uint Upload(ReadOnlySpan<Color32> pixels, in LabelRasterizer.Picture picture, MipChain levels)
    {
        uint id;
        var chain = levels.Build(pixels, picture.Width, picture.Height);
        fixed (Color32* p = chain) id = Rlgl.LoadTexture(p, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, MipChain.Levels(picture.Width, picture.Height));
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_MIP_LINEAR);
        return id;
    }
}
