using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Effects;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Props;

/// <summary>The few moves every prop is assembled with: a painted part, a halo, a textured material.</summary>
internal static class PropParts
{
    private static readonly Lazy<Sprite> GlowSprite = new(() => Sprite.FromTexture(EffectLooks.Glow.MainTexture!, 64f));

    /// <summary>A child showing <paramref name="mesh"/> in a flat colour (see-through when the colour is), placed, sized and turned.</summary>
    public static SceneObject Part(World world, SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Vector3 turn = default)
    {
        var part = world.CreateChild(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (turn != Vector3.Zero) part.Transform.LocalEulerAngles = turn;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = color.A < 1f ? KitMaterials.Transparent(color) : KitMaterials.Lit(color);
        return part;
    }

    /// <summary>A part at its natural size.</summary>
    public static SceneObject Part(World world, SceneObject parent, string name, Mesh mesh, Color color, Vector3 position) =>
        Part(world, parent, name, mesh, color, position, Vector3.One);

    /// <summary>A soft additive halo facing the camera: things worth noticing shine.</summary>
    public static void Glow(World world, SceneObject root, Color color, Vector3 at, float size)
    {
        var glow = world.CreateChild("Glow", root);
        glow.Transform.LocalPosition = at;
        var sprite = glow.AddComponent<SpriteRenderer>();
        sprite.Sprite = GlowSprite.Value;
        sprite.Size = new Vector2(size);
        sprite.Color = color.WithAlpha(color.A * 0.55f);
        sprite.Billboard = BillboardMode.FaceCamera;
        sprite.SharedMaterial = EffectLooks.Glow;
    }

    /// <summary>An icon standing in the world, facing -z.</summary>
    public static void Badge(World world, SceneObject parent, IconKind icon, Vector3 at, float size)
    {
        var badge = world.CreateChild("Icon " + icon, parent);
        badge.Transform.LocalPosition = at;
        var sprite = badge.AddComponent<SpriteRenderer>();
        sprite.Sprite = Icons.Get(icon);
        sprite.Size = new Vector2(size);
    }

    /// <summary>A pivot turned so a standing cylinder or cone inside it lies along z (a wheel's axle across: use x).</summary>
    public static SceneObject Pivot(World world, SceneObject parent, string name, Vector3 at, Vector3 turn)
    {
        var pivot = world.CreateChild(name, parent);
        pivot.Transform.LocalPosition = at;
        pivot.Transform.LocalEulerAngles = turn;
        return pivot;
    }

    /// <summary>A lit material showing a picture, for strips and signs whose texture the game may scroll.</summary>
    public static Material Textured(string name, Texture texture) => new(name) { MainTexture = texture };
}
