using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Puts a palette's parts together as one mesh, each vertex numbered by its bone. A palette whose set of parts keeps
/// changing (a costume put on piece by piece) merges into meshes of its own, one per detail step, whose arrays are
/// kept and only ever grown: the part of an array past the set's end holds copies of the first vertex and triangles
/// of it alone, which cover no pixel. So a new costume makes no garbage once the largest so far has been met.
/// </summary>
internal sealed class PaletteMerge
{
    private readonly string _name;
    private readonly List<Mesh> _levels = new();
    private readonly MergedDetail.Merger _merger;
    private ulong _mirrored;

    public PaletteMerge(string name)
    {
        _name = name;
        _merger = Refill;
    }

    /// <summary>The set's mesh and its plainer copies, in this palette's own meshes; <paramref name="parts"/> is stepped in place.</summary>
    public Mesh Build(Span<Mesh> parts, ReadOnlySpan<float> shares, ulong mirrored)
    {
        _mirrored = mirrored;
        return MergedDetail.Build(parts, shares, _merger);
    }

    /// <summary>A new mesh of exactly <paramref name="parts"/>, for a set kept and shared.</summary>
    public static Mesh Exact(ReadOnlySpan<Mesh> parts, ulong mirrored, string name)
    {
        var (vertices, indices, colored) = Measure(parts);
        var mesh = new Mesh(name, new Vector3[vertices], new Vector3[vertices], new Vector2[vertices], new int[indices],
            colored ? new Color[vertices] : null) { Bones = new byte[vertices] };
        Fill(parts, mirrored, mesh);
        mesh.RecalculateBounds();
        return mesh;
    }

    private Mesh Refill(ReadOnlySpan<Mesh> parts, int level)
    {
        var (vertices, indices, _) = Measure(parts);
        if (level == _levels.Count)
            _levels.Add(new Mesh($"{_name} ({level})", [], [], [], [], []) { Bones = [] });
        var mesh = _levels[level];
        if (mesh.VertexCount < vertices)
        {
            // A quarter to spare, so a costume that grows a piece at a time does not grow the arrays at every piece.
            int room = vertices + vertices / 4;
            mesh.Vertices = new Vector3[room];
            mesh.Normals = new Vector3[room];
            mesh.Uvs = new Vector2[room];
            mesh.Colors = new Color[room];
            mesh.Bones = new byte[room];
        }
        if (mesh.Triangles.Length < indices) mesh.Triangles = new int[(indices + indices / 4) / 3 * 3 + 3];
        Fill(parts, _mirrored, mesh);
        if (vertices > 0)
        {
            mesh.Vertices.AsSpan(vertices).Fill(mesh.Vertices[0]);
            mesh.Normals.AsSpan(vertices).Fill(mesh.Normals[0]);
        }
        mesh.Uvs.AsSpan(vertices).Clear();
        mesh.Colors!.AsSpan(vertices).Fill(Color.White);
        mesh.Bones!.AsSpan(vertices).Clear();
        mesh.Triangles.AsSpan(indices).Clear();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static (int Vertices, int Indices, bool Colored) Measure(ReadOnlySpan<Mesh> parts)
    {
        int vertices = 0, indices = 0;
        bool colored = false;
        foreach (var m in parts)
        {
            vertices += m.VertexCount;
            indices += m.Triangles.Length;
            colored |= m.Colors is not null;
        }
        return (vertices, indices, colored);
    }

    /// <summary>Writes the parts from the start of <paramref name="into"/>'s arrays; a mirrored part's triangles wind the other way.</summary>
    private static void Fill(ReadOnlySpan<Mesh> parts, ulong mirrored, Mesh into)
    {
        var positions = into.Vertices;
        var normals = into.Normals;
        var uvs = into.Uvs;
        var colors = into.Colors;
        var numbers = into.Bones!;
        var triangles = into.Triangles;
        int v = 0, t = 0;
        for (int b = 0; b < parts.Length; b++)
        {
            var m = parts[b];
            int n = m.VertexCount;
            m.Vertices.AsSpan(0, n).CopyTo(positions.AsSpan(v));
            m.Normals.AsSpan(0, n).CopyTo(normals.AsSpan(v));
            m.Uvs.AsSpan(0, n).CopyTo(uvs.AsSpan(v));
            if (colors is not null)
            {
                if (m.Colors is { } own) own.AsSpan(0, n).CopyTo(colors.AsSpan(v));
                else colors.AsSpan(v, n).Fill(Color.White);
            }
            numbers.AsSpan(v, n).Fill((byte)b);
            var tris = m.Triangles;
            bool flip = (mirrored & (1UL << b)) != 0;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                triangles[t++] = v + tris[i];
                triangles[t++] = v + tris[flip ? i + 2 : i + 1];
                triangles[t++] = v + tris[flip ? i + 1 : i + 2];
            }
            v += n;
        }
    }
}
