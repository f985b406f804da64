using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>Draws a sprite as a flat picture in the world, tinted, mirrored or turned to the camera.</summary>
/// <remarks>Without a material the desktop draws it unlit and alpha-blended; a material's colour and texture
/// placement still apply when one is given.</remarks>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public BillboardMode Billboard { get; set; }

    /// <summary>Drawn size in local units: the sprite's own size unless set; setting it stretches the picture.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>Goes back to the sprite's own size.</summary>
    public void ResetSize() => _size = null;

    /// <summary>The picture's rectangle in local units (x right, y up), placed by the sprite's pivot and mirrored by the flips.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
            if (FlipX) pivot.X = 1f - pivot.X;
            if (FlipY) pivot.Y = 1f - pivot.Y;
            var min = -pivot * size;
            return (min, min + size);
        }
    }

    /// <summary>The rectangle moved into the world; a billboard gets a box that holds it however it turns.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var (min, max) = LocalRect;
            var local = new Bounds(new Vector3(min, 0f), new Vector3(max, 0f));
            if (Billboard == BillboardMode.None) return local.Transformed(Transform.LocalToWorld);
            var scale = Transform.LossyScale;
            float reach = Vector2.Max(Vector2.Abs(min), Vector2.Abs(max)).Length() * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            return Bounds.FromCenter(Transform.Position, new Vector3(2f * reach));
        }
    }

    private protected override void Register(RenderSystem system, bool add)
    {
        if (add) system.SpriteRenderers.Add(this);
        else system.SpriteRenderers.Remove(this);
    }
}
