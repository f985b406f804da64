using System.Runtime.InteropServices;
using LullabyLane.Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// A mesh in GPU buffers: one interleaved vertex buffer (position, normal, uv, colour, bone number) and 16-bit indices.
/// A mesh with more vertices than 16-bit indices reach is expanded to plain triangles instead.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // Raylib binds these attribute names to fixed slots in every program it loads.
    private const uint PositionSlot = 0, TexCoordSlot = 1, NormalSlot = 2, ColorSlot = 3;

    /// <summary>The bone number's slot, which the palette program names itself (raylib binds nothing there by name).</summary>
    public const uint BoneSlot = 5;

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct Vertex
    {
        public float Px, Py, Pz, Nx, Ny, Nz, U, V;
        public Color32 Color;
        public byte Bone, Pad1, Pad2, Pad3;
    }

    // The interleaved copy only lives until GL has it. One pair of staging arrays per thread that uploads (the
    // window's) serves every upload and only grows, so a mesh that first shows mid-run (a costume worn for the first
    // time, a new prop in view) makes no garbage once the largest so far has been met.
    [ThreadStatic] private static Vertex[]? StagedVertices;
    [ThreadStatic] private static ushort[]? StagedIndices;

    private uint _vao, _vbo, _ebo;

    private GpuMesh() { }

    /// <summary>Vertices drawn (indexed) or triangle corners (expanded).</summary>
    public int DrawCount { get; private set; }

    public bool Indexed { get; private set; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var gpu = new GpuMesh();
        gpu.Fill(mesh);
        return gpu;
    }

    /// <summary>Replaces the buffers' contents with the mesh as it is now.</summary>
    public void Reload(Mesh mesh)
    {
        Release();
        Fill(mesh);
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_vao);
        if (Indexed) Rlgl.DrawVertexArrayElements(0, DrawCount, null);
        else Rlgl.DrawVertexArray(0, DrawCount);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws the mesh <paramref name="instances"/> times, each instance reading its four vec4s (from
    /// <paramref name="firstSlot"/> on) out of <paramref name="instanceBuffer"/>. The instance attributes are bound for
    /// this draw only, so the same mesh drawn plainly, or by another instanced renderer, never reads them.
    /// </summary>
    public void DrawInstanced(uint instanceBuffer, int instances, uint firstSlot)
    {
        const int Vec4 = 16, Stride = 4 * Vec4;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.SetVertexAttribute(firstSlot + i, 4, Rlgl.FLOAT, false, Stride, (int)i * Vec4);
            Rlgl.EnableVertexAttribute(firstSlot + i);
            Rlgl.SetVertexAttributeDivisor(firstSlot + i, 1);
        }
        if (Indexed) Rlgl.DrawVertexArrayElementsInstanced(0, DrawCount, null, instances);
        else Rlgl.DrawVertexArrayInstanced(0, DrawCount, instances);
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.SetVertexAttributeDivisor(firstSlot + i, 0);
            Rlgl.DisableVertexAttribute(firstSlot + i);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private void Fill(Mesh mesh)
    {
        var tris = mesh.Triangles;
        Indexed = mesh.VertexCount <= ushort.MaxValue + 1;
        int count = Indexed ? mesh.VertexCount : tris.Length;
        var vertices = Staging(ref StagedVertices, count);
        if (Indexed)
            for (int i = 0; i < count; i++) vertices[i] = Read(mesh, i);
        else
            for (int i = 0; i < count; i++) vertices[i] = Read(mesh, tris[i]);

        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* v = vertices) _vbo = Rlgl.LoadVertexBuffer(v, count * sizeof(Vertex), false);
        int stride = sizeof(Vertex);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, stride, 12);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(TexCoordSlot, 2, Rlgl.FLOAT, false, stride, 24);
        Rlgl.EnableVertexAttribute(TexCoordSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, stride, 32);
        Rlgl.EnableVertexAttribute(ColorSlot);
        if (mesh.Bones is not null)
        {
            Rlgl.SetVertexAttribute(BoneSlot, 1, Rlgl.UNSIGNED_BYTE, false, stride, 36);
            Rlgl.EnableVertexAttribute(BoneSlot);
        }
        if (Indexed)
        {
            var indices = Staging(ref StagedIndices, tris.Length);
            for (int i = 0; i < tris.Length; i++) indices[i] = (ushort)tris[i];
            fixed (ushort* p = indices) _ebo = Rlgl.LoadVertexBufferElement(p, tris.Length * sizeof(ushort), false);
            DrawCount = tris.Length;
        }
        else DrawCount = count;
        Rlgl.DisableVertexArray();
    }

    private static T[] Staging<T>(ref T[]? buffer, int count)
    {
        if (buffer is null || buffer.Length < count) buffer = new T[Math.Max(count, Math.Max(4096, (buffer?.Length ?? 0) * 2))];
        return buffer;
    }

    private static Vertex Read(Mesh mesh, int i)
    {
        var p = mesh.Vertices[i];
        var n = mesh.Normals[i];
        var uv = mesh.Uvs[i];
        return new Vertex
        {
            Px = p.X, Py = p.Y, Pz = p.Z,
            Nx = n.X, Ny = n.Y, Nz = n.Z,
            U = uv.X, V = uv.Y,
            Color = mesh.Colors is { } colors ? colors[i] : Color32.White,
            Bone = mesh.Bones is { } bones ? bones[i] : (byte)0,
        };
    }

    private void Release()
    {
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
    }

    public void Dispose() => Release();
}
