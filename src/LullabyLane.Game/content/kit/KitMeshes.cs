using System.Collections.Concurrent;
using System.Numerics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Kit;

/// <summary>
/// The meshes characters and props are assembled from, made once and shared: centred balls, hanging limbs,
/// lathed shells and the art kit's solids at the sizes asked for.
/// </summary>
public static class KitMeshes
{
    private static readonly ConcurrentDictionary<string, Mesh> Cache = new(StringComparer.Ordinal);

    /// <summary>A smooth sphere of diameter 1 centred on the origin; scale it into any ellipsoid.</summary>
    /// <remarks>Small on screen it is drawn with fewer facets: a silhouette's facets stay within about half a pixel of the round.</remarks>
    public static Mesh Ball => Get("ball", static () => Centred(Meshes.Sphere(1f, 16, 10), 0.5f, "Ball").WithCoarser(MediumBall, 48f));

    /// <summary>The ball with about half its facets, for mid-sized parts (a hand, a shoe, a lock of hair).</summary>
    public static Mesh MediumBall => Get("medium ball", static () => Centred(Meshes.Sphere(1f, 12, 8), 0.5f, "Medium ball").WithCoarser(SmallBall, 28f));

    /// <summary>The ball with about a third of its facets, for parts too small for the difference to show (eyes, ears, a button).</summary>
    public static Mesh SmallBall => Get("small ball", static () => Centred(Meshes.Sphere(1f, 10, 7), 0.5f, "Small ball").WithCoarser(TinyBall, 16f));

    /// <summary>The plainest ball, only ever drawn a few pixels across.</summary>
    private static Mesh TinyBall => Get("tiny ball", static () => Centred(Meshes.Sphere(1f, 8, 5), 0.5f, "Tiny ball"));

    /// <summary>A faceted sphere of diameter 1 centred on the origin, for lumpy, scruffy shapes.</summary>
    public static Mesh Lump => Get("lump", static () => Centred(Meshes.Icosphere(1f, 1), 0.5f, "Lump"));

    /// <summary>A cone of radius 0.5 and height 1 standing on the origin.</summary>
    public static Mesh Cone => Get("cone", static () => Meshes.Cone(0.5f, 1f, 12));

    /// <summary>A smooth cylinder of radius 0.5 and height 1 standing on the origin; small on screen it is drawn with half its sides.</summary>
    public static Mesh Cylinder => Get("cylinder", static () => Meshes.Cylinder(0.5f, 1f, 20)
        .WithCoarser(Get("cylinder plain", static () => Meshes.Cylinder(0.5f, 1f, 10)), MathF.Sqrt(3f) / RoundGap(0.5f, 20, 10) * 0.5f));

    /// <summary>
    /// A limb segment hanging from its joint: a capsule of <paramref name="radius"/> from half a radius above the
    /// origin down to <paramref name="length"/> plus half a radius below it, so neighbouring segments overlap at the joint.
    /// </summary>
    public static Mesh Limb(float radius, float length) => Get(Key("limb", radius, length), () =>
    {
        var capsule = Meshes.Capsule(radius, length + radius, 10, 2);
        return Moved(capsule, new Vector3(0f, -length - radius * 0.5f, 0f), "Limb");
    });

    /// <summary>An upright capsule of <paramref name="radius"/> standing on the origin, <paramref name="height"/> tall.</summary>
    public static Mesh Capsule(float radius, float height) => Get(Key("capsule", radius, height), () => Meshes.Capsule(radius, height, 10, 3));

    /// <summary>The art kit's rounded box standing on the origin.</summary>
    public static Mesh RoundedBox(float width, float height, float depth, float radius) =>
        Get(Key("rbox", width, height, depth, radius), () => Meshes.RoundedBox(width, height, depth, radius, 2)
            .WithCoarser(Get(Key("rbox plain", width, height, depth, radius), () => Meshes.RoundedBox(width, height, depth, radius, 1)
                .WithCoarser(Get(Key("box", width, height, depth), () => Meshes.Box(width, height, depth)), RoundedBoxBelow(width, height, depth, radius, 0.41f))),
                RoundedBoxBelow(width, height, depth, radius, 0.22f)));

    /// <summary>
    /// Pixels across under which a rounded box drawn plainer keeps its outline within about half a pixel, when the
    /// plainer corners stand <paramref name="lost"/> of the radius off the finer ones: one facet instead of two misses
    /// the quarter round by (1 - cos 45°) - (1 - cos 22.5°), about 0.22 r; a sharp corner stands (√2 - 1) r, about
    /// 0.41 r, off the one facet.
    /// </summary>
    internal static float RoundedBoxBelow(float width, float height, float depth, float radius, float lost)
    {
        float across = MathF.Sqrt(width * width + height * height + depth * depth);
        return radius > 0f ? across / (lost * radius) * 0.5f : 0f;
    }

    /// <summary>A ring lying flat, standing on the origin; small on screen it is drawn with half its facets each way round.</summary>
    public static Mesh Torus(float major, float minor) => Get(Key("torus", major, minor), () => Meshes.Torus(major, minor, 24, 10)
        .WithCoarser(Get(Key("torus plain", major, minor), () => Meshes.Torus(major, minor, 12, 6)), TorusPlainBelow(major, minor)));

    /// <summary>How much further a round of radius <paramref name="r"/> in <paramref name="plain"/> facets stands off the circle than one in <paramref name="fine"/>: n facets miss it by r (1 - cos(pi / n)).</summary>
    internal static float RoundGap(float r, int fine, int plain) => r * (MathF.Cos(MathF.PI / fine) - MathF.Cos(MathF.PI / plain));

    /// <summary>Pixels across under which the plain ring's facets stay within about half a pixel of the full one's.</summary>
    private static float TorusPlainBelow(float major, float minor)
    {
        // The plain ring loses most on whichever way round is worse.
        float lost = MathF.Max(RoundGap(major, 24, 12), RoundGap(minor, 10, 6));
        float across = new Vector3(2f * (major + minor), 2f * minor, 2f * (major + minor)).Length();
        return lost > 0f ? across / lost * 0.5f : 0f;
    }

    /// <summary>A mesh made once under a name of the caller's choosing (keep names unique per shape and size).</summary>
    public static Mesh Get(string key, Func<Mesh> build) => Cache.GetOrAdd(key, _ => build());

    /// <summary>A cache key for a shape and its sizes, exact to a tenth of a millimetre.</summary>
    public static string Key(string shape, params ReadOnlySpan<float> sizes)
    {
        var key = new System.Text.StringBuilder(shape);
        foreach (var s in sizes) key.Append(' ').Append(MathF.Round(s * 10000f));
        return key.ToString();
    }

    private static Mesh Centred(Mesh mesh, float lift, string name) => Moved(mesh, new Vector3(0f, -lift, 0f), name);

    private static Mesh Moved(Mesh mesh, Vector3 offset, string name)
    {
        var b = new MeshBuilder();
        b.Append(mesh, Matrix4x4.CreateTranslation(offset));
        return b.ToMesh(name);
    }
}
