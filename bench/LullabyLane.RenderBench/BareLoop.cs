/*
 * Takes a snapshot of what the main camera sees and redraws it unchanged each frame. The
 * constructor needs an open window, because it loads a shader and uploads meshes, and it fixes the
 * draw list and camera; later changes to the world do not reach DrawFrame. Mesh data, transforms
 * and camera are all mirrored in z, and they only agree if all three are. Dispose must run before
 * the window closes.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using Raylib_cs;
using EngineMesh = LullabyLane.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace LullabyLane.RenderBench;

/// <summary>
/// The yardstick: plain raylib drawing the meshes the main camera sees, uploaded once and drawn with DrawMesh and a
/// simple per-pixel lit shader, from raylib's own right-handed camera (the world mirrored in z, so the view matches).
/// </summary>
public sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// The attribute and matrix names, like colDiffuse in the fragment shader, are the ones raylib
    /// looks up and fills by itself; renaming one would leave it unset. Only lightDir is set by
    /// hand.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main() { fragNormal = mat3(matNormal) * vertexNormal; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Brightness runs from 0.35 on faces turned away from the light to 1.0 on faces square to it;
    /// alpha is forced to 1, so the renderer's own alpha has no effect.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        out vec4 finalColor;
        void main() { float d = max(dot(normalize(fragNormal), lightDir), 0.0); finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * d), 1.0); }
        """;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly List<(RaylibMesh Mesh, Matrix4x4 Transform, Color Color)> _draws = new();
    /// <summary>
    /// Keyed by object identity, so renderers sharing one mesh object share one upload, and Dispose
    /// unloads it once.
    /// </summary>
    private readonly Dictionary<EngineMesh, RaylibMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly Camera3D _camera;

    /// <summary>Uploads the mesh of every renderer the world's main camera can see, as it stands now.</summary>
    public BareLoop(World world)
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        var light = Vector3.Normalize(new Vector3(0.4f, 0.8f, 0.3f));
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightDir"), light, ShaderUniformDataType.Vec3);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;

        var system = world.System<RenderSystem>();
        var camera = system.MainCamera ?? throw new InvalidOperationException("the view has no camera");
        foreach (var r in system.MeshRenderers)
        {
            if (r.Mesh is not { } mesh || !camera.IsVisible(r.WorldBounds)) continue;
            if (!_uploaded.TryGetValue(mesh, out var gpu)) _uploaded[mesh] = gpu = Upload(mesh);
            // The first mirror undoes the one baked into the uploaded vertices, the last mirrors
            // the world result. A vertex at z 3 is stored as -3; moved by 10 it goes -3, 3, 13,
            // -13.
            var transform = MirrorZ * r.Transform.LocalToWorld * MirrorZ;
            Color32 c = r.GetColor(LullabyLane.Engine.Rendering.Material.ColorId);
            // System.Numerics keeps translation in the last row, raylib in the last column, hence
            // the transpose.
            _draws.Add((gpu, Matrix4x4.Transpose(transform), new Color(c.R, c.G, c.B, c.A)));
        }
        var t = camera.Transform;
        _camera = new Camera3D
        {
            Position = Mirror(t.Position),
            Target = Mirror(t.Position + t.Forward),
            Up = Mirror(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>
    /// Counts draws, not distinct meshes: ten renderers of one mesh count as ten.
    /// </summary>
    public int MeshCount => _draws.Count;

    public long TriangleCount => _draws.Sum(d => (long)d.Mesh.TriangleCount);

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(200, 220, 245, 255));
        Raylib.BeginMode3D(_camera);
        foreach (var (mesh, transform, color) in _draws)
        {
            // All draws share one material, so its colour must be set before each DrawMesh.
            _material.Maps[0].Color = color;
            Raylib.DrawMesh(mesh, _material, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static RaylibMesh Upload(EngineMesh source)
    {
        // Beyond this the casts to ushort below would wrap, turning index 65536 into 0.
        if (source.VertexCount > ushort.MaxValue) throw new NotSupportedException($"mesh '{source.Name}' is too big for 16-bit indices");
        var mesh = new RaylibMesh { VertexCount = source.VertexCount, TriangleCount = source.TriangleCount };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < source.VertexCount; i++)
        {
            vertices[i] = Mirror(source.Vertices[i]);
            normals[i] = Mirror(source.Normals[i]);
        }
        // Mirroring z turns the winding round, so each triangle is listed the other way.
        var tris = source.Triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            indices[i] = (ushort)tris[i];
            indices[i + 1] = (ushort)tris[i + 2];
            indices[i + 2] = (ushort)tris[i + 1];
        }
        // Writes the GPU buffer ids into mesh, so the struct may be copied or returned only after
        // this call.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values) Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(_shader);
    }
}
