using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Soft dark ellipses on the ground under renderers that cast a shadow: the ground is found by a ray down from the
/// bottom of the object's box (the box's own bottom without physics), and the blob fades and spreads as the object
/// rises, so a jump reads at a glance. A caster that has not moved since the last frame keeps the ground its ray
/// found then: most of what casts a shadow stands still, and its ray is the dearest part of its blob.
/// </summary>
internal sealed class BlobShadows
{
    /// <summary>Above this height over the ground the blob has faded away.</summary>
    public const float FadeHeight = 4f;

    private const float Darkness = 0.38f, Lift = 0.015f, Spread = 1.15f;

    private readonly record struct Found(Vector3 Bottom, bool Hit, Vector3 Ground, Vector3 Normal, float Height, long Frame);

    private readonly RenderContext _context;
    private readonly Texture _dot = SoftDot.Make();
    private readonly Dictionary<MeshRenderer, Found> _found = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();

    public BlobShadows(RenderContext context) => _context = context;

    public void Draw(World world, RenderSystem system, in ViewConstants view, WorldQuads quads)
    {
        var physics = world.FindSystem<PhysicsWorld>();
        uint texture = 0;
        foreach (var renderer in system.MeshRenderers) Blob(renderer, physics, view, quads, ref texture);
        // A character drawn in one go still casts from the part that asked for it (the hips), not from its whole box.
        foreach (var palette in system.BonePaletteRenderers)
            for (int b = 0; b < palette.BoneCount; b++) Blob(palette.Bone(b), physics, view, quads, ref texture);
        Forget();
    }

    /// <summary>Lets go of casters that have cast nothing for a second, so a level's worth of gone objects is not kept.</summary>
    private void Forget()
    {
        long frame = _context.Frame;
        if (frame % 60 != 0) return;
        foreach (var (renderer, found) in _found)
            if (found.Frame < frame - 60) _gone.Add(renderer);
        foreach (var renderer in _gone) _found.Remove(renderer);
        _gone.Clear();
    }

    private void Blob(MeshRenderer renderer, PhysicsWorld? physics, in ViewConstants view, WorldQuads quads, ref uint texture)
    {
        if (!renderer.CastsShadow || renderer.Mesh is null) return;
        var bounds = renderer.WorldBounds;
        // Wherever the ray finds the ground, the blob lies within this column under the object: out of view, the
        // ray is not worth casting.
        float widest = Spread + 0.15f;
        var column = new Bounds(
            new Vector3(bounds.Center.X - bounds.Extents.X * widest, bounds.Min.Y - FadeHeight - 0.1f, bounds.Center.Z - bounds.Extents.Z * widest),
            new Vector3(bounds.Center.X + bounds.Extents.X * widest, bounds.Min.Y + 0.1f, bounds.Center.Z + bounds.Extents.Z * widest));
        if (!view.Frustum.Intersects(column)) return;
        if (!Placed(renderer, physics, bounds, out var ground, out var normal, out float height)) return;
        float fade = 1f - height / FadeHeight;
        if (fade <= 0f) return;
        var half = new Vector2(bounds.Extents.X, bounds.Extents.Z) * (Spread + 0.15f * height / FadeHeight);
        var reach = Bounds.FromCenter(ground, new Vector3(half.X * 2f, 0.1f, half.Y * 2f));
        if (!view.Frustum.Intersects(reach)) return;
        if (texture == 0)
        {
            texture = _context.Textures.Get(_dot, _context.Frame);
            quads.Use(texture, additive: false);
        }
        // The blob lies in the ground's plane, its axes the world's x and z leant onto it.
        var ax = Vector3.Normalize(Vector3.UnitX - normal * normal.X) * half.X;
        var az = Vector3.Normalize(Vector3.Cross(ax, normal)) * -half.Y;
        var c = ground + normal * Lift;
        Color32 shade = new LullabyLane.Engine.Maths.Color(0.12f, 0.08f, 0.18f, Darkness * fade * fade);
        quads.Quad(c - ax - az, c + ax - az, c + ax + az, c - ax + az, Vector2.Zero, Vector2.One, shade);
    }

    private bool Placed(MeshRenderer renderer, PhysicsWorld? physics, Bounds bounds, out Vector3 ground, out Vector3 normal, out float height)
    {
        var bottom = new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z);
        if (physics is not null && _found.TryGetValue(renderer, out var last) && last.Bottom == bottom && last.Frame >= _context.Frame - 1)
        {
            (ground, normal, height) = (last.Ground, last.Normal, last.Height);
            _found[renderer] = last with { Frame = _context.Frame };
            return last.Hit;
        }
        bool hit = Place(physics, bounds, out ground, out normal, out height);
        if (physics is not null) _found[renderer] = new Found(bottom, hit, ground, normal, height, _context.Frame);
        return hit;
    }

    private static bool Place(PhysicsWorld? physics, Bounds bounds, out Vector3 ground, out Vector3 normal, out float height)
    {
        var bottom = new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z);
        normal = Vector3.UnitY;
        height = 0f;
        ground = bottom;
        if (physics is null) return true;
        // Start a little inside the object: a ray that begins inside a collider passes out of it unseen.
        var origin = bottom + new Vector3(0f, 0.05f, 0f);
        if (!physics.Raycast(origin, -Vector3.UnitY, out var hit, FadeHeight + 0.05f)) return false;
        ground = hit.Point;
        normal = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
        if (normal.Y < 0.3f) return false; // a wall, not ground
        height = MathF.Max(0f, bottom.Y - ground.Y);
        return true;
    }
}
