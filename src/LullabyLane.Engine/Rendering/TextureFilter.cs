namespace LullabyLane.Engine.Rendering;

/// <summary>How a texture is sampled between pixel centres.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,
}
