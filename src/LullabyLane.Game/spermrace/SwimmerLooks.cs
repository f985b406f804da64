using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// The little swimmers' look: a round pastel head with big eyes, rosy cheeks and a smile, and a long tapering tail
/// that the instanced renderer wiggles. One mesh serves the whole swarm and the rivals; the tint tells them apart.
/// </summary>
public static class SwimmerLooks
{
    /// <summary>How far the tail's tip swings per unit behind the head, and how many bends it shows.</summary>
    public const float TailSway = 0.22f, TailWaves = 4.5f;

    /// <summary>A swimmer's size on the track (the mesh is one unit long without its tail).</summary>
    public const float CellScale = 0.3f, MainScale = 0.42f, RivalScale = 0.38f;

    // How many facets each part gets: the swimmer met face on (the rivals), and the swarm's, smaller and seen from behind.
    private readonly record struct Detail(int HeadSides, int HeadRings, int EyeSides, int EyeRings, int PupilSides, int PupilRings, int TailRings, int TailSides);

    private static readonly Detail FaceOn = new(12, 6, 6, 4, 5, 3, 6, 5), FromBehind = new(10, 6, 5, 3, 4, 2, 5, 4);

    private static readonly Color[] Tints =
    [
        Palette.Lighter(Palette.Sky, 0.45f), Palette.Lighter(Palette.Pink, 0.45f), Palette.Lighter(Palette.Lavender, 0.4f),
        Palette.Lighter(Palette.Mint, 0.45f), Palette.Lighter(Palette.Peach, 0.35f),
    ];

    /// <summary>The main swimmer's warm gold, so the player's own one is found at a glance.</summary>
    public static readonly Color MainTint = Palette.Lighter(Palette.Butter, 0.2f);

    /// <summary>The rivals' grumpy plum.</summary>
    public static readonly Color RivalTint = Palette.Lighter(Palette.Bruise, 0.25f);

    /// <summary>The tint of pooled cell number <paramref name="index"/>: the soft colours in turn.</summary>
    public static Color TintOf(int index) => Tints[(int)((uint)index % (uint)Tints.Length)];

    /// <summary>One swimmer facing +z: head in front of the origin, tail behind it, its face on the front of the head.</summary>
    public static Mesh Swimmer => KitMeshes.Get("swimmer", () => BuildSwimmer(FaceOn, face: true));

    /// <summary>
    /// The same swimmer with only the tops of its eyes to its face, for the swarm: the swarm swims away from the race's
    /// camera, which follows it from above and behind, so of its faces only the eyes peeping over the head are ever
    /// seen; the glints, cheeks and smile would only be set up and thrown away by the depth test.
    /// </summary>
    public static Mesh SwimmerFromBehind => KitMeshes.Get("swimmer from behind", () => BuildSwimmer(FromBehind, face: false));

    // A swarm draws this mesh hundreds of times, a swimmer some twenty pixels long, and software GL shades every vertex
    // on the calling thread: every part has only the facets it needs to read as round at that size (about 490
    // triangles met face on, the head 144 of them, the glints in the eyes 16 each; about 250 for the swarm's).
    private static Mesh BuildSwimmer(Detail detail, bool face)
    {
        var b = new MeshBuilder();
        var head = Ball(detail.HeadSides, detail.HeadRings);
        void Part(Mesh ball, Color color, Vector3 at, Vector3 size)
        {
            b.VertexColor = color;
            b.Append(ball, Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at));
        }
        Part(head, Color.White, new Vector3(0f, 0f, 0.4f), new Vector3(0.72f, 0.62f, 0.86f));
        Eyes(Part, detail);
        if (face) Face(Part);
        b.VertexColor = Color.White;
        Tail(b, detail.TailRings, detail.TailSides);
        return b.ToMesh(face ? "Swimmer" : "Swimmer from behind");
    }

    // Big eyes on the front of the head, high enough to peep over it from behind.
    private static void Eyes(Action<Mesh, Color, Vector3, Vector3> Part, Detail detail)
    {
        var eye = Ball(detail.EyeSides, detail.EyeRings);
        var pupil = Ball(detail.PupilSides, detail.PupilRings);
        foreach (int side in new[] { -1, 1 })
        {
            Part(eye, Color.White, new Vector3(side * 0.17f, 0.1f, 0.74f), new Vector3(0.22f));
            Part(pupil, Palette.Ink, new Vector3(side * 0.17f, 0.11f, 0.84f), new Vector3(0.12f));
        }
    }

    // The rest of the face: glints in the eyes, rosy cheeks and a smile.
    private static void Face(Action<Mesh, Color, Vector3, Vector3> Part)
    {
        var dot = Ball(5, 3);
        var glint = Ball(4, 2);
        foreach (int side in new[] { -1, 1 })
        {
            Part(glint, Color.White, new Vector3(side * 0.15f, 0.15f, 0.9f), new Vector3(0.04f));
            Part(dot, Palette.Pink, new Vector3(side * 0.27f, -0.07f, 0.7f), new Vector3(0.13f, 0.08f, 0.06f));
        }
        Part(dot, Palette.Darker(Palette.Coral, 0.4f), new Vector3(0f, -0.12f, 0.8f), new Vector3(0.2f, 0.06f, 0.06f));
    }

    // A unit ball resting on the ground (y from 0 to 1), of so many sides and rings.
    private static Mesh Ball(int sides, int rings) => KitMeshes.Get(KitMeshes.Key("swimmer ball", sides, rings), () => Meshes.Sphere(1f, sides, rings));

    // A tube tapering from the back of the head to a fine tip, in rings close enough for the wave to bend smoothly.
    private static void Tail(MeshBuilder b, int rings, int sides)
    {
        const float Start = 0.05f, Length = 1.3f;
        int first = b.VertexCount;
        for (int ring = 0; ring <= rings; ring++)
        {
            float t = ring / (float)rings;
            float z = Start - t * Length;
            float radius = MathUtil.Lerp(0.13f, 0.03f, t);
            for (int side = 0; side < sides; side++)
            {
                float a = side * MathF.Tau / sides;
                var n = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                b.AddVertex(new Vector3(n.X * radius, n.Y * radius, z), n, new Vector2(side / (float)sides, t));
            }
        }
        for (int ring = 0; ring < rings; ring++)
            for (int side = 0; side < sides; side++)
            {
                int a = first + ring * sides + side, c = first + ring * sides + (side + 1) % sides;
                b.AddQuad(a + sides, c + sides, c, a);
            }
        int tip = b.AddVertex(new Vector3(0f, 0f, Start - Length - 0.04f), -Vector3.UnitZ, Vector2.One);
        int last = first + rings * sides;
        for (int side = 0; side < sides; side++) b.AddTriangle(last + side, last + (side + 1) % sides, tip);
    }

    /// <summary>A school of swimmers on <paramref name="holder"/>: one lit renderer for all of them, and their tails' beat; <paramref name="faces"/> where the camera meets them face on.</summary>
    public static SchoolSway School(Engine.Core.SceneObject holder, bool faces)
    {
        var look = holder.AddComponent<InstancedRenderer>();
        look.Mesh = faces ? Swimmer : SwimmerFromBehind;
        look.SharedMaterial = KitMaterials.Lit(Color.White);
        look.SwayAmplitude = TailSway;
        look.SwayWaves = TailWaves;
        var sway = holder.AddComponent<SchoolSway>();
        sway.look = look;
        return sway;
    }
}
