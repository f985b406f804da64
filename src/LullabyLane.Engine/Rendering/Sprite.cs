using System.Numerics;

namespace LullabyLane.Engine.Rendering;

/// <summary>A picture cut from a texture: which pixels, where its pivot is, and how many pixels make one world unit.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0
            || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite '{name}' rect {rect} leaves its {texture.Width}x{texture.Height} texture");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>A sprite showing a whole texture, pivoted at its centre.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit, texture.Name);

    public string Name { get; set; }
    public Texture Texture { get; }
    public PixelRect Rect { get; }

    /// <summary>The point the sprite is placed by, as a fraction of its rect from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Drawn size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The rect in texture coordinates: bottom-left corner and size, each in 0..1.</summary>
    public (Vector2 Min, Vector2 Size) UvRect =>
        (new Vector2((float)Rect.X / Texture.Width, (float)Rect.Y / Texture.Height),
         new Vector2((float)Rect.Width / Texture.Width, (float)Rect.Height / Texture.Height));
}
