using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using static LullabyLane.Game.Content.Props.PropParts;

namespace LullabyLane.Game.Decor;

/// <summary>
/// The pieces a decorated run puts beside the track, each readable at a glance: a cream wedding chair with a pink bow
/// against a grubby upturned crate, a pot of flowers under a lantern against a dented bin.
/// </summary>
internal static class DecorModels
{
    public static SceneObject WeddingChair(World world, Color bow)
    {
        var m = new Merged(world, "Wedding chair");
        var leg = KitMeshes.RoundedBox(0.07f, 0.5f, 0.07f, 0.02f);
        foreach (var (x, z) in new[] { (-0.22f, -0.2f), (0.22f, -0.2f), (-0.22f, 0.2f), (0.22f, 0.2f) })
            m.Add(leg, Palette.Gold, new Vector3(x, 0.25f, z));
        m.Add(KitMeshes.RoundedBox(0.56f, 0.08f, 0.52f, 0.03f), Palette.Cream, new Vector3(0f, 0.52f, 0f));
        m.Add(KitMeshes.RoundedBox(0.56f, 0.62f, 0.07f, 0.05f), Palette.Cream, new Vector3(0f, 0.86f, 0.24f));
        // The bow faces the track's middle, where she runs past.
        m.Add(KitMeshes.Torus(0.12f, 0.05f), bow, new Vector3(-0.14f, 0.86f, 0.19f), Vector3.One, new Vector3(0f, 90f, 0f));
        m.Add(KitMeshes.Torus(0.12f, 0.05f), bow, new Vector3(0.14f, 0.86f, 0.19f), Vector3.One, new Vector3(0f, 90f, 0f));
        m.Add(KitMeshes.Ball, Palette.Darker(bow, 0.15f), new Vector3(0f, 0.86f, 0.17f), new Vector3(0.12f));
        return m.Done();
    }

    public static SceneObject BrokenCrate(World world)
    {
        var m = new Merged(world, "Broken crate");
        var wood = Palette.Darker(Color.FromHex("#8A6A48"), 0.35f);
        m.Add(KitMeshes.RoundedBox(0.55f, 0.45f, 0.5f, 0.03f), wood, new Vector3(0f, 0.22f, 0f), Vector3.One, new Vector3(0f, 0f, 6f));
        m.Add(KitMeshes.RoundedBox(0.6f, 0.06f, 0.1f, 0.02f), Palette.Darker(wood, 0.3f), new Vector3(0.05f, 0.5f, -0.1f), Vector3.One, new Vector3(0f, 20f, -18f));
        m.Add(KitMeshes.Lump, Palette.Sludge, new Vector3(-0.18f, 0.42f, -0.2f), new Vector3(0.18f, 0.1f, 0.16f));
        return m.Done();
    }

    public static SceneObject FlowerPot(World world)
    {
        var m = new Merged(world, "Flower pot");
        m.Add(KitMeshes.Cylinder, Palette.Peach, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.5f));
        m.Add(KitMeshes.Lump, Palette.Mint, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.35f, 0.6f));
        Color[] blooms = [Palette.Pink, Palette.Butter, Palette.Lavender, Palette.Coral];
        for (int i = 0; i < blooms.Length; i++)
        {
            float a = i * MathF.PI * 0.5f + 0.4f;
            m.Add(KitMeshes.Ball, blooms[i], new Vector3(MathF.Cos(a) * 0.2f, 0.66f, MathF.Sin(a) * 0.2f), new Vector3(0.2f));
        }
        m.Add(KitMeshes.Cylinder, Palette.Cream, new Vector3(0.35f, 0.75f, 0.1f), new Vector3(0.06f, 1.5f, 0.06f));
        m.Add(KitMeshes.Ball, Palette.Lighter(Palette.Butter, 0.3f), new Vector3(0.35f, 1.55f, 0.1f), new Vector3(0.26f, 0.3f, 0.26f));
        var pot = m.Done();
        Glow(world, pot, Palette.Butter, new Vector3(0.35f, 1.55f, 0.1f), 0.9f);
        return pot;
    }

    public static SceneObject DentedBin(World world)
    {
        var m = new Merged(world, "Dented bin");
        var tin = Palette.Darker(Palette.Silver, 0.45f);
        m.Add(KitMeshes.Cylinder, tin, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.7f, 0.5f), new Vector3(0f, 0f, 5f));
        m.Add(KitMeshes.Cylinder, Palette.Darker(tin, 0.2f), new Vector3(0.12f, 0.74f, 0f), new Vector3(0.56f, 0.05f, 0.56f), new Vector3(0f, 0f, 16f));
        m.Add(KitMeshes.Lump, Palette.Sludge, new Vector3(-0.12f, 0.72f, -0.1f), new Vector3(0.22f, 0.14f, 0.2f));
        m.Add(KitMeshes.Cylinder, Palette.Darker(Palette.Sludge, 0.3f), new Vector3(0.2f, 0.01f, -0.2f), new Vector3(0.6f, 0.02f, 0.4f));
        return m.Done();
    }

    /// <summary>A small one of the model <paramref name="build"/> makes, to stand on a door, so the door shows what it builds.</summary>
    public static SceneObject OnDoor(World world, Func<World, SceneObject> build, float scale)
    {
        var model = build(world);
        var holder = world.CreateTemplate(model.Name + " on a door");
        Track.TrackLooks.Hold(holder, model, new Vector3(0f, -0.45f * scale, 0f), scale);
        return holder;
    }

    /// <summary>
    /// A model's parts painted into one mesh (each part's colour in its vertices), so a row of chairs or pots is a
    /// draw a piece rather than a draw a part: a finished run stands dozens of them along the track.
    /// </summary>
    private sealed class Merged(World world, string name)
    {
        private readonly PaintedParts _mesh = new();

        public void Add(Mesh mesh, Color color, Vector3 at, Vector3? scale = null, Vector3 turn = default) => _mesh.Add(mesh, color, at, scale, turn);

        public SceneObject Done()
        {
            var root = world.CreateTemplate(name);
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = _mesh.ToMesh(name);
            renderer.SharedMaterial = KitMaterials.Lit(Color.White);
            return root;
        }
    }
}
