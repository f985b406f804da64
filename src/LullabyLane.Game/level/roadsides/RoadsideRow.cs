using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Level.Roadsides;

/// <summary>
/// A scene's roadside either side of the lane, painted into a few merged meshes, one a stretch of the lane: the
/// whole row is a handful of draws that the camera drops stretch by stretch behind it, made once as the scene is
/// built and never touched while the run is on.
/// </summary>
internal static class RoadsideRow
{
    /// <summary>How much of the lane one merged mesh covers: short enough to be culled behind the camera, long enough to be few.</summary>
    public const float Stretch = 15f;

    /// <summary>
    /// Builds the row <paramref name="name"/>: every <paramref name="spacing"/> times <paramref name="every"/> from
    /// <paramref name="fromZ"/> to <paramref name="toZ"/>, on each side (-1 left, 1 right), <paramref name="place"/>
    /// paints the <c>n</c>-th spot's prop at its lane position into the stretch that holds it. A sparse row (every
    /// above 1, the low-end device's) casts no shadows.
    /// </summary>
    public static SceneObject Build(World world, string name, float fromZ, float toZ, float spacing, int every, Action<PaintedParts, int, float, int> place)
    {
        // Each side of the lane its own stretches: a scene staggers its two sides, and one mesh over both would reach
        // half a spacing further each way, kept drawing behind the camera and out of the fog the longer.
        var stretches = new SortedDictionary<(int At, int Side), PaintedParts>();
        int n = 0;
        for (float z = fromZ; z < toZ; z += spacing * every, n++)
            foreach (int side in new[] { -1, 1 })
            {
                int at = (int)MathF.Floor((z - fromZ) / Stretch);
                if (!stretches.TryGetValue((at, side), out var parts)) stretches[(at, side)] = parts = new PaintedParts();
                place(parts, side, z, n);
            }
        var row = world.CreateObject(name);
        foreach (var ((at, side), parts) in stretches)
        {
            string stretchName = $"{name} {at} {(side < 0 ? "left" : "right")}";
            var stretch = world.CreateChild(stretchName, row);
            var renderer = stretch.AddComponent<MeshRenderer>();
            renderer.Mesh = parts.ToMesh(stretchName);
            renderer.SharedMaterial = KitMaterials.Lit(Color.White);
            renderer.CastsShadow = every == 1;
        }
        return row;
    }

    /// <summary>
    /// Short pieces of <paramref name="thickness"/> laid round an arc of <paramref name="radius"/> about
    /// <paramref name="centre"/> in the plane across the lane (x, y), from <paramref name="fromDegrees"/> to
    /// <paramref name="toDegrees"/> (0 points out along x, 90 up): an arch's top, a rocker's curve.
    /// </summary>
    public static void Arc(PaintedParts parts, Color colour, Vector3 centre, float radius, float fromDegrees, float toDegrees, int pieces, float thickness, bool acrossLane = true)
    {
        float step = (toDegrees - fromDegrees) / pieces;
        float length = 2f * radius * MathF.Sin(MathF.Abs(step) * MathF.PI / 360f) * 1.15f;
        for (int i = 0; i < pieces; i++)
        {
            float mid = (fromDegrees + step * (i + 0.5f)) * MathF.PI / 180f;
            var offset = new Vector3(MathF.Cos(mid) * radius, MathF.Sin(mid) * radius, 0f);
            float tilt = mid * 180f / MathF.PI;
            var turn = new Vector3(0f, 0f, tilt);
            if (!acrossLane) (offset, turn) = (new Vector3(0f, offset.Y, offset.X), new Vector3(-tilt, 0f, 0f));
            // The cylinder stands on its base: centre it on the arc, lying along the arc's tangent.
            var tangent = acrossLane ? new Vector3(-MathF.Sin(mid), MathF.Cos(mid), 0f) : new Vector3(0f, MathF.Cos(mid), -MathF.Sin(mid));
            parts.Add(Posts, colour, centre + offset - tangent * (length * 0.5f), new Vector3(thickness, length, thickness), turn);
        }
    }

    // The roadside's own plain solids. A merged stretch is large on screen, so it hands over to a plainer copy only
    // once its biggest part would: each solid's plainer copy keeps the silhouette within half a pixel, like the kit's.

    /// <summary>A plain six-sided post standing on the origin, radius 0.5 and height 1: the roadside's stems, posts and arcs.</summary>
    public static Mesh Posts => KitMeshes.Get("roadside post", static () => Meshes.Cylinder(0.5f, 1f, 6)
        .WithCoarser(KitMeshes.Get("roadside post plain", static () => Meshes.Cylinder(0.5f, 1f, 4)), RoundBelow(6, 4)));

    /// <summary>A ten-sided cylinder standing on the origin, radius 0.5 and height 1, for discs and basins.</summary>
    public static Mesh Disc => KitMeshes.Get("roadside disc", static () => Meshes.Cylinder(0.5f, 1f, 10)
        .WithCoarser(KitMeshes.Get("roadside disc plain", static () => Meshes.Cylinder(0.5f, 1f, 6)), RoundBelow(10, 6)));

    /// <summary>A ball of diameter 1 centred on the origin, in few facets.</summary>
    public static Mesh Ball => KitMeshes.Get("roadside ball", static () => Centred(Meshes.Sphere(1f, 8, 5), "Roadside ball")
        .WithCoarser(KitMeshes.Get("roadside ball plain", static () => Centred(Meshes.Sphere(1f, 6, 4), "Roadside ball plain")), MathF.Min(RoundBelow(8, 6), RoundBelow(10, 8))));

    /// <summary>A small ball of diameter 1 centred on the origin, in fewer facets still: blossoms, eyes, noses.</summary>
    public static Mesh Bead => KitMeshes.Get("roadside bead", static () => Centred(Meshes.Sphere(1f, 6, 3), "Roadside bead")
        .WithCoarser(KitMeshes.Get("roadside bead plain", static () => Centred(Meshes.Sphere(1f, 4, 2), "Roadside bead plain")), RoundBelow(6, 4)));

    /// <summary>A ring lying flat, standing on the origin.</summary>
    public static Mesh Ring(float major, float minor) => KitMeshes.Get(KitMeshes.Key("roadside ring", major, minor), () => Meshes.Torus(major, minor, 10, 4)
        .WithCoarser(KitMeshes.Get(KitMeshes.Key("roadside ring plain", major, minor), () => Meshes.Torus(major, minor, 6, 4)),
            new Vector3(2f * (major + minor), 2f * minor, 2f * (major + minor)).Length() / KitMeshes.RoundGap(major, 10, 6) * 0.5f));

    /// <summary>A box standing on the origin, its edges rounded in one facet where it has a <paramref name="radius"/>.</summary>
    public static Mesh Box(float width, float height, float depth, float radius) =>
        KitMeshes.Get(KitMeshes.Key("roadside box", width, height, depth, radius), () => radius > 0f
            ? Meshes.RoundedBox(width, height, depth, radius, 1).WithCoarser(KitMeshes.Get(KitMeshes.Key("box", width, height, depth), () => Meshes.Box(width, height, depth)), KitMeshes.RoundedBoxBelow(width, height, depth, radius, 0.41f))
            : Meshes.Box(width, height, depth));

    /// <summary>Pixels across under which a unit solid's round of <paramref name="fine"/> facets can drop to <paramref name="plain"/> within half a pixel.</summary>
    private static float RoundBelow(int fine, int plain) => MathF.Sqrt(3f) / KitMeshes.RoundGap(0.5f, fine, plain) * 0.5f;

    private static Mesh Centred(Mesh mesh, string name)
    {
        var builder = new MeshBuilder();
        builder.Append(mesh, Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        return builder.ToMesh(name);
    }
}
