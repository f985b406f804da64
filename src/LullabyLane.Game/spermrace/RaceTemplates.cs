using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Effects;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// What the race is built from: a swimmer cell (a view the swarm's renderer draws, with a small trigger for hurdles), and one arithmetic gate (a soft arch round a tinted panel with the operation in big letters
/// and sparkles for the good ones).
/// </summary>
public static class RaceTemplates
{
    public const float GateWidth = 2.3f, GateHeight = 2.2f;

    private static readonly Lazy<Sprite> PanelSprite = new(() =>
        Sprite.FromTexture(Textures.VerticalGradient(Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0.4f)), 1f));

    /// <summary>A swimmer's own parts on <paramref name="obj"/>: its hurdle trigger and its size (its school beats its tail).</summary>
    public static Sperm Cell(SceneObject obj, float scale)
    {
        var cell = obj.AddComponent<Sperm>();
        var touch = obj.AddComponent<SphereCollider>();
        touch.IsTrigger = true;
        touch.Radius = 0.35f;
        touch.Center = new Vector3(0f, 0f, 0.35f);
        obj.Transform.LocalScale = new Vector3(scale);
        cell.GetRefrence();
        return cell;
    }

    /// <summary>The pooled cell the swarm copies.</summary>
    public static Sperm PooledCell(World world) => Cell(world.CreateTemplate("Swimmer"), SwimmerLooks.CellScale);

    public static ArithmaticGate Gate(World world)
    {
        var root = world.CreateTemplate("Arithmetic gate");
        var gate = root.AddComponent<ArithmaticGate>();
        var post = KitMeshes.Capsule(0.11f, GateHeight);
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Post", post, Palette.Cream, new Vector3(side * GateWidth * 0.5f, 0f, 0f));
        Part(world, root, "Arch", KitMeshes.RoundedBox(GateWidth + 0.22f, 0.26f, 0.22f, 0.11f), Palette.Cream, new Vector3(0f, GateHeight, 0f));
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Bubble", KitMeshes.Ball, Palette.Lighter(Palette.Sky, 0.5f), new Vector3(side * GateWidth * 0.5f, GateHeight + 0.1f, 0f), 0.36f);

        var panel = world.CreateChild("Panel", root);
        panel.Transform.LocalPosition = new Vector3(0f, GateHeight * 0.5f, 0.02f);
        gate.gradient = panel.AddComponent<SpriteRenderer>();
        gate.gradient.Sprite = PanelSprite.Value;
        gate.gradient.Size = new Vector2(GateWidth - 0.15f, GateHeight - 0.2f);
        gate.gradient.SortingOrder = -1;
        gate.ExpressionText = TrackLooks.Label(world, root, "", new Vector3(0f, GateHeight * 0.55f, -0.1f), 0.9f, Color.White);

        var sparkle = Effects.HeartBrook(world);
        foreach (var p in sparkle.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) p.Loop = true;
        TrackLooks.Hold(root, sparkle, new Vector3(0f, 0.15f, -0.3f));
        sparkle.SetActive(false);
        gate.GoodParticle = sparkle;
        return gate;
    }

    /// <summary>The panel tint of an operation: warm and bright for the good ones, a dull plum for the bad.</summary>
    public static Color PanelTint(ArithmaticType type) => type switch
    {
        ArithmaticType.Addition => Palette.Mint,
        ArithmaticType.Multiplication => Palette.Sky,
        ArithmaticType.Subtraction => Palette.Darker(Palette.Coral, 0.25f),
        _ => Palette.Bruise,
    };

    private static void Part(World world, SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, float scale = 1f)
    {
        var obj = world.CreateChild(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(scale);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = KitMaterials.Lit(color);
    }
}
