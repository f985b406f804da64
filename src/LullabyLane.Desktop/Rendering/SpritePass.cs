/*
 * Gathers the sprites seen in a view and later draws them one at a time as world quads. Collect
 * must run first: it queues each sprite under its position in the visible list, and Draw takes
 * that index back, so indices hold only until the next Collect clears the list.
 */
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>World sprites: flat pictures in their object's plane or turned to the camera, tinted and mirrored, blended in the transparent order.</summary>
internal sealed class SpritePass
{
    private readonly RenderContext _context;
    private readonly List<SpriteRenderer> _visible = new(64);

    public SpritePass(RenderContext context) => _context = context;

    public void Collect(RenderSystem system, in ViewConstants view, TransparentQueue queue)
    {
        _visible.Clear();
        // The count before adding is the slot the sprite will take; a refused sprite leaves the
        // list unchanged, keeping queue and list in step.
        foreach (var sprite in system.SpriteRenderers)
            if (sprite.Sprite is not null && queue.AddIfSeen(TransparentQueue.Kind.Sprite, _visible.Count, sprite, view)) _visible.Add(sprite);
    }

    public void Draw(int index, in ViewConstants view, WorldQuads quads)
    {
        var r = _visible[index];
        var sprite = r.Sprite!;
        var (min, max) = r.LocalRect;
        var (uvMin, uvSize) = sprite.UvRect;
        var uvMax = uvMin + uvSize;
        var material = r.SharedMaterial;
        if (material is not null)
        {
            // The material's placement moves and repeats the picture inside its own rectangle, as on a mesh.
            var offset = r.GetTextureOffset(Material.MainTextureId);
            var scale = r.GetTextureScale(Material.MainTextureId);
            // Offset and scale are fractions of the sprite's own rectangle: from 0.5 with size
            // 0.25, offset 0.5 and scale 0.5 give 0.625 to 0.75.
            uvMin = uvMin + offset * uvSize;
            uvMax = uvMin + uvSize * scale;
        }
        // Mirroring swaps texture coordinates, not corners, so the quad keeps its place and
        // winding.
        if (r.FlipX) (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        if (r.FlipY) (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);

        var tint = r.Color * (material is null ? LullabyLane.Engine.Maths.Color.White : r.GetColor(Material.ColorId));
        // A material's texture wins over the sprite's, yet the coordinates still come from the
        // sprite's rectangle.
        var texture = (material is null ? null : r.GetTexture(Material.MainTextureId)) ?? sprite.Texture;
        quads.Use(_context.Textures.Get(texture, _context.Frame), material?.Shading == ShadingKind.Additive);

        var (origin, axisX, axisY) = Placement.Plane(r.Transform, r.Billboard == BillboardMode.FaceCamera, view);
        quads.Quad(origin + axisX * min.X + axisY * min.Y, origin + axisX * max.X + axisY * min.Y,
            origin + axisX * max.X + axisY * max.Y, origin + axisX * min.X + axisY * max.Y, uvMin, uvMax, tint);
    }
}
