using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>Things worn on a rig: wings, glasses, belts, bags.</summary>
internal static class Accessories
{
    // A left wing seen from behind: the root at the origin, the top edge sweeping out to the tip, scalloped feathers below.
    private static readonly Vector2[] WingOutline =
    [
        new(0f, 0.06f), new(-0.16f, 0.22f), new(-0.36f, 0.34f), new(-0.56f, 0.4f), new(-0.74f, 0.38f), new(-0.84f, 0.3f),
        new(-0.78f, 0.17f), new(-0.7f, 0.13f), new(-0.62f, 0.03f), new(-0.52f, 0.02f), new(-0.44f, -0.08f), new(-0.34f, -0.06f),
        new(-0.26f, -0.14f), new(-0.16f, -0.1f), new(-0.08f, -0.13f), new(0f, -0.05f),
    ];

    /// <summary>Feathered wings on the rig's wing joints, <paramref name="span"/> long each.</summary>
    public static void Wings(Skeleton s, Color color, float span)
    {
        var (left, right) = s.Wings();
        s.Part("Wing", left, WingMesh(span, mirrored: false), color, Vector3.Zero, Vector3.One);
        s.Part("Wing", right, WingMesh(span, mirrored: true), color, Vector3.Zero, Vector3.One);
    }

    /// <summary>Round spectacles: two rings and a bridge in front of the eyes.</summary>
    public static void Glasses(Skeleton s, Color frame, bool dark)
    {
        float r = s.Plan.Head * 0.5f;
        foreach (int side in new[] { -1, 1 })
        {
            var at = new Vector3(0f, r, 0f) + Face.Direction(side * 21f, -6f) * (r * 1.06f);
            if (dark)
                s.Part("Shade", s.Head, KitMeshes.RoundedBox(r * 0.42f, r * 0.3f, r * 0.06f, r * 0.08f), frame,
                    at - new Vector3(0f, r * 0.15f, 0f), Vector3.One, new Vector3(0f, side * 21f, 0f));
            else
                s.Part("Lens", s.Head, KitMeshes.Torus(r * 0.18f, r * 0.028f), frame, at, Vector3.One, new Vector3(90f, side * 21f, 0f));
        }
        s.Part("Bridge", s.Head, KitMeshes.Limb(r * 0.025f, r * 0.16f), frame, new Vector3(r * 0.09f, r * 0.92f, r * 1.02f), Vector3.One, new Vector3(0f, 0f, 90f));
    }

    /// <summary>A ring round the waist.</summary>
    public static void Belt(Skeleton s, Color color, float width = 1f)
    {
        var p = s.Plan;
        float major = p.TorsoWidth * 0.42f * width;
        s.Part("Belt", s.Body, KitMeshes.Torus(major, p.Waist * 0.45f), color, new Vector3(0f, p.Waist * 0.55f, 0f), new Vector3(1f, 1f, p.TorsoDepth / p.TorsoWidth * 1.1f));
    }

    /// <summary>A little backpack with straps over the shoulders.</summary>
    public static void Backpack(Skeleton s, Color bag, Color straps)
    {
        var p = s.Plan;
        s.Part("Backpack", s.Torso, KitMeshes.RoundedBox(p.TorsoWidth * 0.8f, p.Torso * 0.6f, p.TorsoDepth * 0.55f, 0.04f), bag,
            new Vector3(0f, p.Torso * 0.25f, -p.TorsoDepth * 0.62f), Vector3.One);
        s.Pair("Strap", s.Torso, s.Torso, KitMeshes.Torus(p.TorsoDepth * 0.5f, 0.008f), straps,
            new Vector3(-p.TorsoWidth * 0.26f, p.Torso * 0.75f, -p.TorsoDepth * 0.05f), new Vector3(1f, 1f, 1.1f), new Vector3(0f, 0f, 90f));
    }

    /// <summary>One feathered wing, root at the origin, seen from behind; the right one is the left mirrored.</summary>
    internal static Mesh WingMesh(float span, bool mirrored) => KitMeshes.Get(KitMeshes.Key(mirrored ? "wing right" : "wing left", span), () =>
    {
        var outline = Array.ConvertAll(WingOutline, v => v * span);
        var b = new MeshBuilder();
        Extrusion.Build(b, outline, span * 0.06f, span * 0.02f);
        if (mirrored) b.Transform(Matrix4x4.CreateScale(-1f, 1f, 1f));
        return b.ToMesh("Wing");
    });
}
