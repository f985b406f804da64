using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>A white disc whose alpha eases from full in the middle to nothing at the rim: default particles and, tinted dark, blob shadows.</summary>
internal static class SoftDot
{
    public static Texture Make(int size = 64)
    {
        var texture = new Texture(size, size, "SoftDot") { Wrap = TextureWrap.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                byte a = (byte)(t * t * (3f - 2f * t) * 255f + 0.5f);
                texture.Pixels[y * size + x] = new Color32(255, 255, 255, a);
            }
        texture.Apply();
        return texture;
    }
}
