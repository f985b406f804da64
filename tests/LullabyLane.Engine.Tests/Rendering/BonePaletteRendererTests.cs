/*
 * Checks how a palette renderer folds the parts of a character into one mesh whose vertices carry
 * a bone number per part. Character builds a template of small triangles and folds it, and the
 * tests mostly instantiate copies, step a frame and read the palette's mesh and bones. The render
 * system's lists show who draws: a folded part is missing from the plain renderers, a refused one
 * is still there. Several tests change a part and read the palette again without a frame, so it
 * must be current when read.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class BonePaletteRendererTests : Fixture
{
    /// <summary>
    /// Shared by the tests and by the parts within a character, so it must not be altered; a test
    /// that needs another mesh builds a new one.
    /// </summary>
    private static readonly Mesh Tri = Triangle();

    private RenderSystem Renders => World.System<RenderSystem>();

    /// <summary>A character template: a root with the palette and <paramref name="parts"/> plain parts in a row.</summary>
    private (SceneObject Root, BonePaletteRenderer Palette) Character(int parts, Func<int, Material>? material = null)
    {
        var root = World.CreateTemplate("figure");
        for (int i = 0; i < parts; i++)
        {
            var part = World.CreateChild($"part {i}", root);
            part.Transform.LocalPosition = new Vector3(i * 0.1f, 0f, 0f);
            var r = part.AddComponent<MeshRenderer>();
            r.Mesh = Tri;
            // Without a chooser, parts get separate material objects, so folding cannot depend on
            // them sharing one instance.
            r.SharedMaterial = material?.Invoke(i) ?? new Material("plain");
        }
        var palette = root.AddComponent<BonePaletteRenderer>();
        // The parts must exist before this call, as the palette is handed a list of renderers.
        // Their order gives the bone numbers.
        palette.Fold(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        return (root, palette);
    }

    [Fact]
    public void Folded_parts_draw_as_one_mesh_that_follows_them_and_copies_share_it()
    {
        var (template, _) = Character(3);
        var a = World.Instantiate(template);
        var b = World.Instantiate(template);
        var headless = new HeadlessRenderer();
        Host.Renderer = headless;
        // The camera stands at z = -5, on the side the triangles face, to give the headless
        // renderer a view to count meshes in.
        World.CreateObject("eye").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -5f);
        Host.Step();

        Assert.Empty(Renders.MeshRenderers);
        Assert.Equal(2, headless.VisibleMeshes); // one draw per character
        var palette = a.GetComponent<BonePaletteRenderer>()!;
        var mesh = palette.Mesh!;
        Assert.Equal(3 * Tri.VertexCount, mesh.VertexCount);
        // Three corners per part, numbered in the order the parts were folded.
        Assert.Equal([0, 0, 0, 1, 1, 1, 2, 2, 2], mesh.Bones!.Select(x => (int)x));
        Assert.Same(mesh, b.GetComponent<BonePaletteRenderer>()!.Mesh);
        Assert.Equal(a.Transform.GetChild(2), palette.Bone(2).Transform); // the palette moves each share by its own part

        var loose = World.Instantiate(a.Transform.GetChild(0).Object); // one part copied on its own draws itself
        Host.Step();
        Assert.Equal([loose.GetComponent<MeshRenderer>()!], Renders.MeshRenderers);
    }

    [Fact]
    public void Hiding_a_part_takes_its_share_out_showing_it_brings_the_same_mesh_back_and_a_new_mesh_is_taken_in()
    {
        var copy = World.Instantiate(Character(3).Root);
        var palette = copy.GetComponent<BonePaletteRenderer>()!;
        Host.Step();
        // The full set's mesh, held to show that it is the same object that returns later.
        var whole = palette.Mesh;
        var middle = copy.Transform.GetChild(1).Object;

        middle.SetActive(false);
        Assert.Equal(2, palette.BoneCount);
        // Bones are numbered without gaps: with the middle part hidden, part 2 moves from bone 2
        // to bone 1, and the bone's transform must move with it.
        Assert.Equal([0, 1], DrawnBones(palette.Mesh!));
        Assert.Equal(copy.Transform.GetChild(2), palette.Bone(1).Transform);

        middle.SetActive(true);
        Assert.Same(whole, palette.Mesh);
        var bigger = new MeshBuilder();
        bigger.Append(Tri, Matrix4x4.Identity);
        bigger.Append(Tri, Matrix4x4.CreateTranslation(0f, 1f, 0f));
        middle.GetComponent<MeshRenderer>()!.Mesh = bigger.ToMesh("two");
        // The middle part now has two triangles, so its bone shows up twice in a row.
        Assert.Equal([0, 1, 1, 2], DrawnBones(palette.Mesh!));
        copy.SetActive(false);
        Assert.Empty(Renders.BonePaletteRenderers);
    }

    [Fact]
    public void Parts_the_palette_cannot_take_go_on_drawing_themselves()
    {
        var picture = new Texture(2, 2, "picture");
        // Only the first two kinds can be folded, plain lit and unlit. The transparent one and the
        // one with a texture are refused and stay parts 2 and 3.
        Material[] kinds = [new("lit"), new("glow", ShadingKind.Unlit), new("glass", ShadingKind.Transparent), new("painted") { MainTexture = picture }];
        var (template, palette) = Character(kinds.Length, i => kinds[i]);
        Assert.Equal(2, palette.Parts.Count);

        var copy = World.Instantiate(template);
        Host.Step();
        Assert.Equal(["part 2", "part 3"], Renders.MeshRenderers.Select(r => r.Name));
        Assert.Equal(2, copy.GetComponent<BonePaletteRenderer>()!.BoneCount);
    }

    [Fact]
    public void Parts_past_the_palettes_room_draw_themselves_until_there_is_room_again()
    {
        var copy = World.Instantiate(Character(BonePaletteRenderer.MaxBones + 2).Root);
        var palette = copy.GetComponent<BonePaletteRenderer>()!;
        Host.Step();
        Assert.Equal(BonePaletteRenderer.MaxBones, palette.BoneCount);
        // The two parts over the limit are left as plain renderers.
        Assert.Equal(2, Renders.MeshRenderers.Count);

        // Hiding two folded parts frees two bones, which the two left over take at once. The count
        // therefore stays at the limit while the plain list empties.
        copy.Transform.GetChild(0).Object.SetActive(false);
        copy.Transform.GetChild(1).Object.SetActive(false);
        Assert.Equal(BonePaletteRenderer.MaxBones, palette.BoneCount);
        Assert.Empty(Renders.MeshRenderers);

        // Switching the palette off hides the whole character; its parts do not go back to drawing
        // themselves.
        palette.Enabled = false;
        Assert.Empty(Renders.MeshRenderers);
        Assert.Empty(Renders.BonePaletteRenderers);
    }

    [Fact]
    public void A_mirrored_part_is_wound_the_other_way_so_its_front_still_faces_out()
    {
        var (template, _) = Character(2);
        template.Transform.GetChild(1).LocalScale = new Vector3(-1f, 1f, 1f);
        var palette = World.Instantiate(template).GetComponent<BonePaletteRenderer>()!;
        Host.Step();
        var t = palette.Mesh!.Triangles;
        // A negative scale on one axis turns a triangle's winding round, so the second triangle's
        // last two corners are swapped: 3, 5, 4 in place of 3, 4, 5.
        Assert.Equal([0, 1, 2, 3, 5, 4], t);
    }

    [Fact]
    public void A_small_character_draws_with_its_parts_plainer_copies_no_sooner_than_the_parts_would_alone()
    {
        // Part 0 has a plainer copy from 30 pixels down; part 1 has none and stays as it is.
        var fine = Doubled(Tri).WithCoarser(Tri, 30f);
        var (template, _) = Character(2);
        template.Transform.GetChild(0).Object.GetComponent<MeshRenderer>()!.Mesh = fine;
        // Moving part 1 away widens the whole, so part 0 covers only a fraction of the character's
        // box and the two pixel sizes differ clearly.
        template.Transform.GetChild(1).LocalPosition = new Vector3(2f, 0f, 0f);
        var palette = World.Instantiate(template).GetComponent<BonePaletteRenderer>()!;
        Host.Step();

        var finest = palette.Mesh!;
        var plainer = finest.Coarser!;
        // One triangle from part 0's plainer copy and one from part 1's only mesh, against three
        // in the finest mesh.
        Assert.Equal(2 * Tri.TriangleCount, plainer.TriangleCount);
        Assert.Equal([0, 0, 0, 1, 1, 1], plainer.Bones!.Select(x => (int)x));
        Assert.Null(plainer.Coarser);
        // Part 0 spans this share of the character's box, so it would change below 30 of its own pixels at this size of the whole.
        float share = palette.Bone(0).WorldBounds.Size.Length() / palette.WorldBounds.Size.Length();
        // With tightly fitting boxes the share is about 1.41 / 3.16 = 0.45, so the change falls
        // near 67 pixels for the whole. The sizes tried lie 2% to either side of it.
        Assert.Same(finest, finest.ForPixels(30f / share * 1.02f));
        Assert.Same(plainer, finest.ForPixels(30f / share * 0.98f));
    }

    [Fact]
    public void A_costume_changing_after_its_first_draw_refills_one_mesh_of_its_own_and_leaves_shared_sets_alone()
    {
        var (template, _) = Character(4);
        var copy = World.Instantiate(template);
        // Never changed itself; it is here to show that the other copy's costume changes leave the
        // shared mesh alone.
        var other = World.Instantiate(template);
        var palette = copy.GetComponent<BonePaletteRenderer>()!;
        Host.Step();
        var shared = palette.Mesh!;
        var parts = Enumerable.Range(0, 4).Select(i => copy.Transform.GetChild(i).Object).ToArray();

        parts[0].SetActive(false);
        var own = palette.Mesh!;
        Assert.Equal([0, 1, 2], DrawnBones(own));
        parts[0].SetActive(true);
        parts[1].SetActive(false);
        // Parts 0 and 3 remain and become bones 0 and 1, so the mesh needs less room than the
        // three parts it held before.
        parts[2].SetActive(false);
        Assert.Same(own, palette.Mesh); // refilled, not made anew
        Assert.Equal([0, 1], DrawnBones(own));
        Assert.Equal(palette.Bone(1).Transform, copy.Transform.GetChild(3));
        // The rest of the kept arrays is put away on the first vertex, so it covers no pixel.
        Assert.All(own.Vertices.Skip(2 * Tri.VertexCount), v => Assert.Equal(own.Vertices[0], v));

        parts[1].SetActive(true);
        parts[2].SetActive(true);
        Assert.Same(shared, palette.Mesh); // a set made before is taken again
        Assert.Same(shared, other.GetComponent<BonePaletteRenderer>()!.Mesh);
        // The shared mesh still draws the four parts, so the refilling went into the copy's own
        // mesh only.
        Assert.Equal([0, 1, 2, 3], DrawnBones(shared));
    }

    /// <summary>The bone of each triangle that covers any area, in order.</summary>
    private static int[] DrawnBones(Mesh mesh)
    {
        var t = mesh.Triangles;
        var drawn = new List<int>();
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            // Corners that share one point give a cross product of zero length, which drops the
            // unused triangles of a refilled mesh. The first corner's bone is enough, as a
            // triangle comes from a single part.
            if (Vector3.Cross(mesh.Vertices[t[i + 1]] - a, mesh.Vertices[t[i + 2]] - a).LengthSquared() > 0f) drawn.Add(mesh.Bones![t[i]]);
        }
        return drawn.ToArray();
    }

    /// <summary>The same triangle twice over: a "finer" mesh of the same outline.</summary>
    private static Mesh Doubled(Mesh mesh)
    {
        var b = new MeshBuilder();
        b.Append(mesh, Matrix4x4.Identity);
        // The second copy lies exactly on the first, so there are twice the triangles in an
        // unchanged box, and the size comparison is not disturbed.
        b.Append(mesh, Matrix4x4.Identity);
        return b.ToMesh("doubled");
    }

    private static Mesh Triangle()
    {
        var b = new MeshBuilder();
        b.AddVertex(new Vector3(-0.5f, -0.5f, 0), -Vector3.UnitZ, Vector2.Zero);
        b.AddVertex(new Vector3(0f, 0.5f, 0), -Vector3.UnitZ, Vector2.One);
        b.AddVertex(new Vector3(0.5f, -0.5f, 0), -Vector3.UnitZ, Vector2.UnitX);
        // This order winds the triangle towards -z, in line with its normals: (0.5, 1, 0) x (1, 0,
        // 0) = (0, 0, -1). The mirrored part's test relies on it.
        b.AddTriangle(0, 1, 2);
        return b.ToMesh("tri");
    }
}
