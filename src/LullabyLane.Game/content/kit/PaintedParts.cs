using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Kit;

/// <summary>
/// Parts painted into one mesh, each part's colour in its vertices: many small pieces that never move apart
/// (a chair's legs and bows, a garland's pennants) draw as one. The mesh keeps plainer copies for when it is small
/// on screen, each made of its parts' own plainer copies, and handed over only once every part that changes would
/// itself have changed at that size, so no silhouette moves by more than a part's own copies allow.
/// </summary>
public sealed class PaintedParts
{
    private readonly record struct Part(Mesh Mesh, Color Colour, Matrix4x4 Placement);

    private readonly List<Part> _parts = new();

    /// <summary>Adds <paramref name="part"/> in <paramref name="colour"/>, sized, turned (Euler degrees) and placed as a child's transform would.</summary>
    public void Add(Mesh part, Color colour, Vector3 at, Vector3? scale = null, Vector3 turn = default) =>
        _parts.Add(new Part(part, colour, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Angles.ToQuaternion(turn)) * Matrix4x4.CreateTranslation(at)));

    /// <summary>The painted mesh, its plainer copies chained behind it.</summary>
    public Mesh ToMesh(string name)
    {
        var placed = _parts.Select(p => p.Mesh.Bounds.Transformed(p.Placement)).ToArray();
        var whole = placed.Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        float across = MathF.Max(whole.Size.Length(), 1e-4f);
        return MergedDetail.Build(_parts.Select(p => p.Mesh).ToArray(), placed.Select(b => b.Size.Length() / across).ToArray(), (meshes, _) => Paint(name, meshes));
    }

    private Mesh Paint(string name, ReadOnlySpan<Mesh> meshes)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < meshes.Length; i++)
        {
            builder.VertexColor = _parts[i].Colour;
            builder.Append(meshes[i], _parts[i].Placement);
        }
        return builder.ToMesh(name);
    }
}
