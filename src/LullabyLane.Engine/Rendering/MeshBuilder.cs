using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles and turns them into a <see cref="Mesh"/>. Triangles and quads are given
/// clockwise as seen from their front (see <see cref="Mesh"/>); quads are a, b, c, d around the rim, split
/// along a-c. Reuse one builder with <see cref="Clear"/> to avoid growing new lists.
/// </summary>
public sealed class MeshBuilder
{
    private static readonly Vector2[] UnitQuadUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private bool _hasColors;

    /// <summary>Colour given to the vertices added from now on; null adds none (white if others have one).</summary>
    public Color? VertexColor { get; set; }

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(VertexColor ?? Color.White);
        _hasColors |= VertexColor.HasValue;
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A triangle with its own three vertices, all facing its face normal.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = FaceNormal(a, b, c);
        AddTriangle(AddVertex(a, n, uvA), AddVertex(b, n, uvB), AddVertex(c, n, uvC));
    }

    /// <summary>A planar quad with its own four vertices; texture coordinates run (0,0), (0,1), (1,1), (1,0) from a to d.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        AddFlatQuad(a, b, c, d, UnitQuadUvs[0], UnitQuadUvs[1], UnitQuadUvs[2], UnitQuadUvs[3]);

    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var n = QuadNormal(a, b, c, d);
        AddQuad(AddVertex(a, n, uvA), AddVertex(b, n, uvB), AddVertex(c, n, uvC), AddVertex(d, n, uvD));
    }

    /// <summary>
    /// Copies a mesh in, moved by <paramref name="transform"/>; a mirroring transform keeps the faces facing out.
    /// The mesh's own vertex colours win over <see cref="VertexColor"/>, which tints a mesh that has none.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        int first = _positions.Count;
        var normalMatrix = NormalMatrix(transform);
        var colors = mesh.Colors;
        var ownColor = VertexColor;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            if (colors is not null) VertexColor = colors[i];
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), TransformNormal(mesh.Normals[i], normalMatrix), mesh.Uvs[i]);
        }
        VertexColor = ownColor;
        bool mirrored = transform.GetDeterminant() < 0f;
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            if (mirrored) AddTriangle(first + t[i], first + t[i + 2], first + t[i + 1]);
            else AddTriangle(first + t[i], first + t[i + 1], first + t[i + 2]);
        }
    }

    /// <summary>Moves everything added so far; a mirroring transform keeps the faces facing out.</summary>
    public void Transform(Matrix4x4 transform)
    {
        var normalMatrix = NormalMatrix(transform);
        for (int i = 0; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], transform);
            _normals[i] = TransformNormal(_normals[i], normalMatrix);
        }
        if (transform.GetDeterminant() < 0f)
            for (int i = 0; i + 2 < _indices.Count; i += 3)
                (_indices[i + 1], _indices[i + 2]) = (_indices[i + 2], _indices[i + 1]);
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _uvs], [.. _indices], _hasColors ? [.. _colors] : null);

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _hasColors = false;
        VertexColor = null;
    }

    /// <summary>The unit normal of the triangle's front (zero for a degenerate triangle).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => SafeNormalize(Vector3.Cross(b - a, c - a));

    /// <summary>The unit normal of a quad's front, from its diagonals so a slightly bent quad still gets its average.</summary>
    public static Vector3 QuadNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => SafeNormalize(Vector3.Cross(c - a, d - b));

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : Vector3.Zero;
    }

    // Normals follow the inverse transpose so non-uniform scales and shears keep them perpendicular to the surface.
    private static Matrix4x4 NormalMatrix(Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    private static Vector3 TransformNormal(Vector3 n, Matrix4x4 normalMatrix) => SafeNormalize(Vector3.TransformNormal(n, normalMatrix));
}
