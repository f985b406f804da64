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
        var stretches = new SortedDictionary<int, PaintedParts>();
        int n = 0;
        for (float z = fromZ; z < toZ; z += spacing * every, n++)
            foreach (int side in new[] { -1, 1 })
            {
                int at = (int)MathF.Floor((z - fromZ) / Stretch);
                if (!stretches.TryGetValue(at, out var parts)) stretches[at] = parts = new PaintedParts();
                place(parts, side, z, n);
            }
        var row = world.CreateObject(name);
        foreach (var (index, parts) in stretches)
        {
            var stretch = world.CreateChild($"{name} {index}", row);
            var renderer = stretch.AddComponent<MeshRenderer>();
            renderer.Mesh = parts.ToMesh($"{name} {index}");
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

    // The roadside's own plain solids: a merged stretch is large on screen, so it never hands over to the parts'
    // plainer copies, and the props stand at the edge of the view where a few facets fewer do not show.

    /// <summary>A plain six-sided post standing on the origin, radius 0.5 and height 1: the roadside's stems, posts and arcs.</summary>
    public static Mesh Posts => KitMeshes.Get("roadside post", static () => Meshes.Cylinder(0.5f, 1f, 6));

    /// <summary>A ten-sided cylinder standing on the origin, radius 0.5 and height 1, for discs and basins.</summary>
    public static Mesh Disc => KitMeshes.Get("roadside disc", static () => Meshes.Cylinder(0.5f, 1f, 10));

    /// <summary>A ball of diameter 1 centred on the origin, in few facets.</summary>
    public static Mesh Ball => KitMeshes.Get("roadside ball", static () => Centred(Meshes.Sphere(1f, 8, 5), "Roadside ball"));

    /// <summary>A small ball of diameter 1 centred on the origin, in fewer facets still: blossoms, eyes, noses.</summary>
    public static Mesh Bead => KitMeshes.Get("roadside bead", static () => Centred(Meshes.Sphere(1f, 6, 3), "Roadside bead"));

    /// <summary>A ring lying flat, standing on the origin.</summary>
    public static Mesh Ring(float major, float minor) => KitMeshes.Get(KitMeshes.Key("roadside ring", major, minor), () => Meshes.Torus(major, minor, 10, 4));

    /// <summary>A box standing on the origin, its edges rounded in one facet where it has a <paramref name="radius"/>.</summary>
    public static Mesh Box(float width, float height, float depth, float radius) =>
        KitMeshes.Get(KitMeshes.Key("roadside box", width, height, depth, radius), () => radius > 0f ? Meshes.RoundedBox(width, height, depth, radius, 1) : Meshes.Box(width, height, depth));

    private static Mesh Centred(Mesh mesh, string name)
    {
        var builder = new MeshBuilder();
        builder.Append(mesh, Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        return builder.ToMesh(name);
    }
}
