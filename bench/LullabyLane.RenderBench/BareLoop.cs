/*
 * Works in two phases: Capture walks the world's renderers, particles and interface once and turns
 * them into flat lists of ready draws, then Draw replays those lists without touching the world
 * again. Capture must therefore run before the first frame, and again whenever the picture should
 * change. Uploaded meshes are kept between captures, whereas swarm buffers belong to one capture
 * and are replaced by the next. Draw depends on the order of the sorted lists and on GL state that
 * each pass sets and hands on, so passes cannot be moved freely. A GL context must be current from
 * construction through Dispose.
 */
using System.Numerics;
using LullabyLane.Desktop;
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using Raylib_cs;
using Material = LullabyLane.Engine.Rendering.Material;
using Mesh = LullabyLane.Engine.Rendering.Mesh;

namespace LullabyLane.RenderBench;

/// <summary>
/// The yardstick: what the main camera showed at the last <see cref="Capture"/>, replayed with plain raylib calls and
/// nothing worked out per frame. It draws the same layers with the same pixel programs and the same meshes (the
/// facets the renderer chose for their size on screen, uploaded once): the opaque world front to back, handed to the
/// GL in the same slices, characters and swarms in one draw each, then the sky behind them, one batch of blended quads (every
/// particle, blob shadow, sprite, line and label as a soft quad of its size), and the HUD's panels and texts. So its
/// frame is the floor under ours, and the ratio is our engine's own overhead: the world's frame, culling, sorting,
/// the shadows' rays, the uniforms worked out per draw and the interface's shapes.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly record struct MeshDraw(GpuMesh Mesh, SceneShader Shader, Matrix4x4 Mvp, Matrix4x4 Model, Matrix4x4 Normal, Vector4 Color, Vector4 TexTransform, uint Texture, int Cull, bool Blended, float Depth);

    /// <summary>
    /// Bones holds four vectors per bone: three rows of its placement, then its colour.
    /// </summary>
    private readonly record struct PaletteDraw(GpuMesh Mesh, Vector4[] Bones, int Cull);

    private readonly record struct SwarmDraw(GpuMesh Mesh, uint Buffer, int Count, Vector4 Color, Vector2 Sway);

    private readonly record struct Quad(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Color32 Color);

    /// <summary>
    /// The corners run round the rectangle from the item's origin. A null or empty Text makes it a
    /// filled panel.
    /// </summary>
    private readonly record struct HudItem(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Color32 Color, string? Text, float Pixels);

    private readonly RenderContext _context;
    private readonly SkyPainter _skyPainter;
    private readonly uint _dot;
    private readonly List<MeshDraw> _opaque = new(), _blended = new();
    private readonly List<PaletteDraw> _palettes = new();
    private readonly List<SwarmDraw> _swarms = new();
    private readonly List<Quad> _quads = new();
    private readonly List<HudItem> _hud = new();
    /// <summary>
    /// Keyed by identity, so each mesh object is uploaded once and reused by later captures;
    /// entries stay until Dispose.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private ViewConstants _view;
    private RenderSettings? _sky;
    private Raylib_cs.Color _clear;

    public BareLoop(ILog log)
    {
        _context = new RenderContext(log);
        _skyPainter = new SkyPainter(_context);
        _dot = _context.Textures.Get(SoftDot.Make(), 0);
    }

    /// <summary>
    /// Counts draws, not objects: a mesh with two materials adds two, and a swarm adds one however
    /// many instances it shows.
    /// </summary>
    public int MeshCount => _opaque.Count + _blended.Count + _palettes.Count + _swarms.Count;

    /// <summary>
    /// Swarm triangles are not part of this sum. The cast to long keeps the addition clear of int
    /// overflow.
    /// </summary>
    public long TriangleCount => _opaque.Sum(d => (long)d.Mesh.DrawCount / 3) + _blended.Sum(d => (long)d.Mesh.DrawCount / 3) + _palettes.Sum(d => (long)d.Mesh.DrawCount / 3);

    /// <summary>Takes down what the world's main camera sees now, uploading meshes it has not met yet.</summary>
    public void Capture(World world)
    {
        _opaque.Clear();
        _blended.Clear();
        _palettes.Clear();
        // The swarm records hold the only copy of these buffer ids, so the buffers must be
        // released before the list is cleared.
        foreach (var swarm in _swarms) Rlgl.UnloadVertexBuffer(swarm.Buffer);
        _swarms.Clear();
        _quads.Clear();
        _hud.Clear();
        var system = world.System<RenderSystem>();
        var camera = system.MainCamera ?? throw new InvalidOperationException("the view has no camera");
        // Has to be ready before any Add method runs, since they all cull, measure or orient with
        // it.
        _view = new ViewConstants(camera, system, default);
        // Null means the camera clears to a plain colour, and Draw then skips the sky pass.
        _sky = camera.Clear == CameraClear.Sky ? system.Settings : null;
        _clear = GlSpace.ToRaylib(camera.ClearColor);

        foreach (var r in system.MeshRenderers) AddMesh(r);
        foreach (var palette in system.BonePaletteRenderers) AddPalette(palette);
        foreach (var swarm in system.InstancedRenderers) AddSwarm(swarm);
        // As the renderer orders them: unlit, then plain lit, then (after the characters) the textured ground and lane.
        _opaque.Sort((a, b) => Textured(a) != Textured(b) ? Textured(a).CompareTo(Textured(b))
            : a.Shader.Id != b.Shader.Id ? a.Shader.Id.CompareTo(b.Shader.Id) : a.Depth.CompareTo(b.Depth));
        // Farthest first, because each blended surface mixes with what is already on screen behind
        // it.
        _blended.Sort((a, b) => b.Depth.CompareTo(a.Depth));

        foreach (var r in system.MeshRenderers)
            if (r.CastsShadow && _view.Frustum.Intersects(r.WorldBounds)) AddShadow(r.WorldBounds);
        foreach (var r in system.SpriteRenderers) AddBillboard(r);
        foreach (var r in system.LineRenderers) AddBillboard(r);
        foreach (var r in system.TextLabels) AddBillboard(r);
        // Worlds without particles or an interface are fine: a missing system just leaves its list
        // empty.
        if (world.FindSystem<ParticleSystemRunner>() is { } runner)
            foreach (var ps in runner.Systems)
                foreach (ref readonly var p in ps.Particles)
                    if (p.Size > 0f) AddFacing(ps.WorldPosition(p), p.Size * 0.5f, p.Color);

        if (world.FindSystem<UISystem>() is { } ui)
            foreach (ref readonly var item in ui.DrawList)
                _hud.Add(new HudItem(item.Origin, item.Origin + item.EdgeX, item.Origin + item.EdgeX + item.EdgeY, item.Origin + item.EdgeY,
                    item.Color, item.Text?.Value, item.FontPixels));
    }

    private void AddMesh(MeshRenderer r)
    {
        if (r.Mesh is not { } shape) return;
        var bounds = r.WorldBounds;
        if (!_view.Frustum.Intersects(bounds)) return;
        // Picks the facets by the size of the bounds on screen; a mesh with no coarser version
        // skips that measurement.
        var mesh = shape.Coarser is null ? shape : shape.ForPixels(_view.PixelsAcross(bounds));
        if (Upload(mesh) is not { } gpu) return;
        var model = r.Transform.LocalToWorld;
        // The inverse transpose keeps normals square to their surface under uneven scale:
        // stretching X by 2 scales the normal's X by 0.5. A model with no inverse, such as one
        // flattened to zero on an axis, falls back to the model matrix.
        var normal = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        for (int slot = 0; slot < r.MaterialCount; slot++)
        {
            if (r.MaterialAt(slot) is not { } material) continue;
            // Fog drops opaque slots only; a transparent slot of the same mesh is still drawn.
            if (_view.HiddenByFog(bounds) && !material.IsTransparent) continue;
            var offset = r.GetTextureOffset(Material.MainTextureId, slot);
            var scale = r.GetTextureScale(Material.MainTextureId, slot);
            var texture = r.GetTexture(Material.MainTextureId, slot);
            var draw = new MeshDraw(gpu, Blend.IsLit(material.Shading) ? _context.Shaders.LitFor(texture is not null) : _context.Shaders.Unlit,
                model * _view.ViewProjection, model, normal, r.GetColor(Material.ColorId, slot).ToVector4(),
                new Vector4(offset, scale.X, scale.Y), _context.Textures.Get(texture, 0),
                model.GetDeterminant() < 0f ? GlSpace.CullGlBack : GlSpace.CullGlFront, material.IsTransparent, _view.DepthOf(bounds.Center));
            (material.IsTransparent ? _blended : _opaque).Add(draw);
        }
    }

    private void AddPalette(BonePaletteRenderer palette)
    {
        if (palette.Mesh is not { } finest || !_view.Frustum.Intersects(palette.WorldBounds)) return;
        var mesh = finest.ForPixels(_view.PixelsAcross(palette.WorldBounds));
        if (Upload(mesh) is not { } gpu) return;
        var bones = new Vector4[palette.BoneCount * 4];
        for (int b = 0; b < palette.BoneCount; b++)
        {
            var part = palette.Bone(b);
            var m = part.Transform.LocalToWorld;
            // Takes the matrix by columns, since translation sits in M41 to M43: each vector then
            // gives one world coordinate as a dot product with (x, y, z, 1). A bone only moved by
            // 2 along X gives (1, 0, 0, 2), (0, 1, 0, 0), (0, 0, 1, 0).
            bones[4 * b] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            bones[4 * b + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            bones[4 * b + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
            var color = part.GetColor(Material.ColorId);
            bones[4 * b + 3] = new Vector4(color.R, color.G, color.B, 1f);
        }
        _palettes.Add(new PaletteDraw(gpu, bones, palette.Transform.LocalToWorld.GetDeterminant() < 0f ? GlSpace.CullGlBack : GlSpace.CullGlFront));
    }

    // The instances as the instanced program reads them: three rows of each placement, then tint and phase.
    private void AddSwarm(InstancedRenderer r)
    {
        if (r.Mesh is not { } mesh || !_view.Frustum.Intersects(r.WorldBounds) || Upload(mesh) is not { } gpu) return;
        var data = new List<Vector4>();
        for (int i = 0; i < r.Count; i++)
        {
            if (!r.Shows(i)) continue;
            var m = r.View(i).LocalToWorld;
            var tint = r.Tint(i);
            data.AddRange([new(m.M11, m.M21, m.M31, m.M41), new(m.M12, m.M22, m.M32, m.M42), new(m.M13, m.M23, m.M33, m.M43), new(tint.R, tint.G, tint.B, r.Phase(i))]);
        }
        if (data.Count == 0) return;
        var values = data.ToArray();
        uint buffer;
        fixed (Vector4* p = values) buffer = Rlgl.LoadVertexBuffer(p, values.Length * sizeof(Vector4), false);
        // The count comes from the packed data, not from r.Count, because hidden instances were
        // skipped: 10 instances with 3 hidden give 28 vectors and a count of 7.
        _swarms.Add(new SwarmDraw(gpu, buffer, values.Length / 4, r.GetColor(Material.ColorId).ToVector4(), new Vector2(r.SwayAmplitude, r.SwayWaves)));
    }

    /// <summary>
    /// Gives null for a mesh that is empty or reports a problem, and callers then leave the
    /// renderer out.
    /// </summary>
    private GpuMesh? Upload(Mesh mesh)
    {
        if (mesh.TriangleCount == 0 || mesh.FindProblem() is not null) return null;
        if (!_uploaded.TryGetValue(mesh, out var gpu)) _uploaded[mesh] = gpu = GpuMesh.Upload(mesh);
        return gpu;
    }

    private void AddShadow(Bounds b)
    {
        // The quad lies flat at the bottom of the bounds, raised slightly so it does not flicker
        // against a floor at the same height. It reaches 15% past the bounds: an X extent of 1
        // gives a width of 2.3. No ray looks for the ground, so a raised object keeps its shadow
        // at its own feet.
        var c = new Vector3(b.Center.X, b.Min.Y + 0.015f, b.Center.Z);
        var ax = new Vector3(b.Extents.X * 1.15f, 0f, 0f);
        var az = new Vector3(0f, 0f, b.Extents.Z * 1.15f);
        _quads.Add(new Quad(c - ax - az, c + ax - az, c + ax + az, c - ax + az, new Color32(31, 20, 46, 97)));
    }

    private void AddBillboard(Renderer r)
    {
        // The largest extent becomes half the side of a square, so a long line turns into a quad
        // as tall as it is wide.
        var e = r.WorldBounds.Extents;
        if (_view.Frustum.Intersects(r.WorldBounds)) AddFacing(r.WorldBounds.Center, MathF.Max(e.X, MathF.Max(e.Y, e.Z)), Color32.White);
    }

    private void AddFacing(Vector3 centre, float half, Color32 color)
    {
        // Built from the camera's own axes, so the quad is parallel to the screen. Corners go
        // round from lower left, the order in which DrawQuads gives out texture coordinates.
        var ax = _view.CameraRight * half;
        var ay = _view.CameraUp * half;
        _quads.Add(new Quad(centre - ax - ay, centre + ax - ay, centre + ax + ay, centre - ax + ay, color));
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
    }

    /// <summary>Draws into the frame the window has begun; then a picture can be taken of it.</summary>
    public void Draw()
    {
        Raylib.ClearBackground(_clear);
        // Sends out whatever raylib has batched so far; vertices still waiting would otherwise be
        // drawn with the matrices set below.
        Rlgl.DrawRenderBatchActive();
        // The flat matrices are kept here because the HUD is laid out in them at the end.
        var flat = (Projection: Rlgl.GetMatrixProjection(), ModelView: Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(_view.Projection));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(_view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        SceneShader? bound = null;
        bool characters = false;
        for (int i = 0; i < _opaque.Count; i++)
        {
            // Sorting puts textured draws last, so the first one marks the place for the
            // characters. They bind another program, hence the reset of bound: without it DrawMesh
            // could believe its shader was still active.
            if (!characters && Textured(_opaque[i]))
            {
                DrawPalettes();
                characters = true;
                bound = null;
            }
            DrawMesh(_opaque[i], ref bound);
            if ((i + 1) % GlSubmit.OpaqueSlice == 0) GlSubmit.Flush();
        }
        // With no textured draw in the list, the loop never reached the characters, so they are
        // drawn here.
        if (!characters) DrawPalettes();
        DrawSwarms();
        Rlgl.DisableShader();
        GlSubmit.Flush();
        if (_sky is { } settings) DrawSky(settings);
        DrawQuads();
        bound = null;
        // Blended meshes are still tested against depth but do not write it, so one transparent
        // surface cannot cut out another drawn after it.
        Rlgl.DisableDepthMask();
        foreach (var draw in _blended) DrawMesh(draw, ref bound);
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        // From here the state goes back to what flat drawing needs; with culling and depth testing
        // off, neither the winding nor the depth of a HUD quad matters.
        Rlgl.SetCullFace(GlSpace.CullGlBack);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(flat.Projection);
        Rlgl.SetMatrixModelView(flat.ModelView);
        DrawHud();
    }

    /// <summary>Where the bare loop's picture goes beside ours: shot.png becomes shot-bare.png.</summary>
    public static string PicturePath(string ours) => Path.ChangeExtension(ours, null) + "-bare" + Path.GetExtension(ours);

    /// <summary>Saves a picture of one frame of the bare loop, to see that it shows what the renderer shows.</summary>
    public void Photograph(string path)
    {
        Raylib.BeginDrawing();
        Draw();
        // Saved before EndDrawing, which swaps the buffers and so takes the finished frame away.
        Screenshots.Save(path, Console.Error.WriteLine);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The textured lit program is recognised by reference, and both the sort and the placing of
    /// the characters rest on this test.
    /// </summary>
    private bool Textured(in MeshDraw d) => ReferenceEquals(d.Shader, _context.Shaders.Lit);

    private void DrawMesh(in MeshDraw d, ref SceneShader? bound)
    {
        // View uniforms are set only when the program changes, so runs of draws with one shader
        // pay for them once. Anything that binds a program in between must set bound to null.
        if (!ReferenceEquals(d.Shader, bound))
        {
            Rlgl.EnableShader(d.Shader.Id);
            d.Shader.SetView(_view, additive: false);
            bound = d.Shader;
        }
        ShaderProgram.Set(d.Shader.Mvp, d.Mvp);
        ShaderProgram.Set(d.Shader.Model, d.Model);
        ShaderProgram.Set(d.Shader.Normal, d.Normal);
        ShaderProgram.Set(d.Shader.Color, d.Color);
        ShaderProgram.Set(d.Shader.TexTransform, d.TexTransform);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(d.Texture);
        Rlgl.SetCullFace(d.Cull);
        d.Mesh.Draw();
    }

    /// <summary>Binds a program whose vertices are placed in the world by their own data (bones, instances), untextured.</summary>
    private SceneShader BindWorldPlaced(SceneShader shader)
    {
        Rlgl.EnableShader(shader.Id);
        shader.SetView(_view, additive: false);
        ShaderProgram.Set(shader.Mvp, _view.ViewProjection);
        // Zero offset and unit scale, paired with raylib's default white texture, leave the colour
        // untouched by texturing.
        ShaderProgram.Set(shader.TexTransform, new Vector4(0f, 0f, 1f, 1f));
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        return shader;
    }

    private void DrawPalettes()
    {
        if (_palettes.Count == 0) return;
        var shader = BindWorldPlaced(_context.Shaders.Palette);
        // White, because each bone brings its own colour in the palette.
        ShaderProgram.Set(shader.Color, Vector4.One);
        foreach (var p in _palettes)
        {
            ShaderProgram.Set(shader.Bones, p.Bones);
            Rlgl.SetCullFace(p.Cull);
            p.Mesh.Draw();
        }
    }

    private void DrawSwarms()
    {
        if (_swarms.Count == 0) return;
        var shader = BindWorldPlaced(_context.Shaders.Instanced);
        Rlgl.SetCullFace(GlSpace.CullGlFront);
        foreach (var s in _swarms)
        {
            ShaderProgram.Set(shader.Color, s.Color);
            ShaderProgram.Set(shader.Sway, s.Sway);
            s.Mesh.DrawInstanced(s.Buffer, s.Count, InstancedShader.FirstSlot);
        }
    }

    private void DrawSky(RenderSettings settings)
    {
        // With both matrices at identity, the painter's vertices are taken as clip coordinates and
        // cover the view wherever the camera looks. The batch must be drawn before the matrices
        // are put back, as it uses those current when it is sent.
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        _skyPainter.Paint(settings);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(_view.Projection));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(_view.View));
    }

    private void DrawQuads()
    {
        var shader = _context.Shaders.Quads;
        // Uniforms can only be set on the active program, so it is enabled just for SetView. The
        // values stay with the program, and SetShader then makes the batch draw with it.
        Rlgl.EnableShader(shader.Id);
        shader.SetView(_view, additive: false);
        Rlgl.DisableShader();
        Rlgl.SetShader(shader.Id, shader.Program.Shader.Locs);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_dot);
        Rlgl.Begin(GlSpace.Quads);
        foreach (var q in _quads)
        {
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            Corner(q.A, 0f, 0f);
            Corner(q.B, 1f, 0f);
            Corner(q.C, 1f, 1f);
            Corner(q.D, 0f, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Begin and End only collect vertices; this sends them while the quad program and the
        // disabled depth writes still apply.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawHud()
    {
        foreach (var h in _hud)
        {
            var color = new Raylib_cs.Color(h.Color.R, h.Color.G, h.Color.B, h.Color.A);
            if (h.Text is { Length: > 0 } text)
            {
                // DrawTextEx takes the text's top left corner, which for these items is D, the
                // origin plus EdgeY.
                Raylib.DrawTextEx(Raylib.GetFontDefault(), text, h.D, h.Pixels, 1f, color);
                continue;
            }
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(GlSpace.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            foreach (var p in (ReadOnlySpan<Vector2>)[h.A, h.B, h.C, h.D]) Rlgl.Vertex2f(p.X, p.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void Dispose()
    {
        // Swarm buffers and meshes are released one by one, and the context last. The dot texture
        // was obtained through the context, so it is not released separately here.
        foreach (var swarm in _swarms) Rlgl.UnloadVertexBuffer(swarm.Buffer);
        foreach (var gpu in _uploaded.Values) gpu.Dispose();
        _context.Dispose();
    }
}
