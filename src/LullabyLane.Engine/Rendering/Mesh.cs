using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Triangle geometry in local space: per-vertex positions, normals, texture coordinates and optional colours,
/// and three indices per triangle.
/// </summary>
/// <remarks>
/// Winding: a triangle's front is the side from which its three vertices appear clockwise, in our left-handed
/// world (+x right, +y up, +z forward). Equivalently its outward normal is Cross(b - a, c - a). The renderer
/// culls the other side, so every generator must wind this way.
/// Every change through a setter or a recalculation bumps <see cref="Version"/>; after editing an array in
/// place call <see cref="MarkChanged"/> so the renderer uploads again.
/// </remarks>
public sealed class Mesh
{
    private Vector3[] _vertices;
    private Vector3[] _normals;
    private Vector2[] _uvs;
    private Color[]? _colors;
    private byte[]? _bones;
    private int[] _triangles;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color[]? colors = null)
    {
        Name = name;
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _triangles = triangles;
        _colors = colors;
        RecalculateBounds();
    }

    public string Name { get; set; }

    /// <summary>Bumped on every change, so a renderer can tell when to upload again.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices { get => _vertices; set { _vertices = value; Version++; } }
    public Vector3[] Normals { get => _normals; set { _normals = value; Version++; } }
    public Vector2[] Uvs { get => _uvs; set { _uvs = value; Version++; } }

    /// <summary>Per-vertex colours, or null when the mesh has none (the renderer then uses white).</summary>
    public Color[]? Colors { get => _colors; set { _colors = value; Version++; } }

    /// <summary>Per-vertex bone numbers for a <see cref="BonePaletteRenderer"/> (each vertex follows that bone), or null for a
    /// mesh that moves as one piece.</summary>
    public byte[]? Bones { get => _bones; set { _bones = value; Version++; } }

    /// <summary>Three vertex indices per triangle, wound clockwise seen from the front.</summary>
    public int[] Triangles { get => _triangles; set { _triangles = value; Version++; } }

    public int VertexCount => _vertices.Length;
    public int TriangleCount => _triangles.Length / 3;

    /// <summary>The local box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>A plainer copy of the shape, drawn instead while the mesh's box measures fewer than <see cref="CoarserBelowPixels"/> pixels corner to corner on screen; it may have its own.</summary>
    public Mesh? Coarser { get; private set; }

    public float CoarserBelowPixels { get; private set; }

    /// <summary>Has <paramref name="coarser"/> drawn in place of this mesh while it is under <paramref name="belowPixels"/> pixels across; returns this mesh.</summary>
    public Mesh WithCoarser(Mesh coarser, float belowPixels)
    {
        for (var m = coarser; m is not null; m = m.Coarser)
            if (ReferenceEquals(m, this)) throw new ArgumentException($"'{coarser.Name}' leads back to '{Name}'", nameof(coarser));
        Coarser = coarser;
        CoarserBelowPixels = belowPixels;
        return this;
    }

    /// <summary>Draws this mesh at every size again: a mesh refilled in place may need fewer plainer copies than before.</summary>
    internal void DropCoarser()
    {
        Coarser = null;
        CoarserBelowPixels = 0f;
    }

    /// <summary>The mesh to draw at <paramref name="pixelsAcross"/> on screen: this one or the plainest of its coarser copies that is still fine enough.</summary>
    public Mesh ForPixels(float pixelsAcross)
    {
        var mesh = this;
        while (mesh.Coarser is { } coarser && pixelsAcross < mesh.CoarserBelowPixels) mesh = coarser;
        return mesh;
    }

    /// <summary>Records an in-place edit of one of the arrays.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        Bounds = Bounds.Around(_vertices);
        Version++;
    }

    /// <summary>
    /// Smooth normals from the triangles, each weighted by its area; vertices that triangles do not share
    /// keep their faces' own normals, so flat-shaded meshes stay flat.
    /// </summary>
    public void RecalculateNormals()
    {
        if (_normals.Length != _vertices.Length) _normals = new Vector3[_vertices.Length];
        else Array.Clear(_normals);
        var t = _triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 a = _vertices[t[i]], b = _vertices[t[i + 1]], c = _vertices[t[i + 2]];
            // Unnormalised cross product: its length is twice the area, which is the weight we want.
            var n = Vector3.Cross(b - a, c - a);
            _normals[t[i]] += n;
            _normals[t[i + 1]] += n;
            _normals[t[i + 2]] += n;
        }
        for (int i = 0; i < _normals.Length; i++)
        {
            float len = _normals[i].Length();
            _normals[i] = len > 1e-12f ? _normals[i] / len : Vector3.UnitY;
        }
        Version++;
    }

    /// <summary>What would stop this mesh from drawing (mismatched arrays, stray indices), or null when it is sound.</summary>
    public string? FindProblem()
    {
        int n = _vertices.Length;
        if (_normals.Length != n) return $"mesh '{Name}' has {n} vertices but {_normals.Length} normals";
        if (_uvs.Length != n) return $"mesh '{Name}' has {n} vertices but {_uvs.Length} texture coordinates";
        if (_colors is not null && _colors.Length != n) return $"mesh '{Name}' has {n} vertices but {_colors.Length} colours";
        if (_bones is not null && _bones.Length != n) return $"mesh '{Name}' has {n} vertices but {_bones.Length} bone numbers";
        if (_triangles.Length % 3 != 0) return $"mesh '{Name}' has {_triangles.Length} triangle indices, not a multiple of 3";
        for (int i = 0; i < _triangles.Length; i++)
            if ((uint)_triangles[i] >= (uint)n) return $"mesh '{Name}' triangle index {i} is {_triangles[i]}, outside 0..{n - 1}";
        return null;
    }
}
