using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Draws the world through one camera: clears as the camera says (sky, colour or depth only), then the opaque
/// meshes and the instanced ones, blob shadows, and everything blended (meshes, sprites, lines, labels, particles) far to near.
/// </summary>
internal sealed class CameraPass : IDisposable
{
    private readonly RenderContext _context;
    private readonly QualityLevels _quality;
    private readonly SkyPainter _sky;
    private readonly MeshPass _meshes;
    private readonly InstancedPass _instanced;
    private readonly SpritePass _sprites;
    private readonly LinePass _lines;
    private readonly LabelPass _labels;
    private readonly ParticlePass _particles;
    private readonly BlobShadows _shadows;
    private readonly WorldQuads _quads;
    /// <summary>
    /// One queue reused by every Draw, so it must be emptied before the passes collect into it.
    /// </summary>
    private readonly TransparentQueue _transparent = new();

    public CameraPass(RenderContext context, QualityLevels quality, LabelCache labels)
    {
        _context = context;
        _quality = quality;
        _sky = new SkyPainter(context);
        _meshes = new MeshPass(context);
        _instanced = new InstancedPass(context);
        _sprites = new SpritePass(context);
        _lines = new LinePass(context);
        _labels = new LabelPass(context, labels);
        _particles = new ParticlePass(context);
        _shadows = new BlobShadows(context);
        _quads = new WorldQuads(context);
    }

    /// <summary>Meshes drawn by this camera's last pass, after culling (an instanced renderer counts once).</summary>
    public int MeshesDrawn => _meshes.DrawnCount + _instanced.DrawnCount;

    /// <summary>Triangles of those meshes.</summary>
    public int TrianglesDrawn => _meshes.TrianglesDrawn;

    public void Draw(World world, Camera camera, Vector3 shake)
    {
        var system = world.System<RenderSystem>();
        Clear(camera);
        var view = new ViewConstants(camera, system, shake);

        _transparent.Clear();
        _meshes.Collect(system, view, _transparent);
        _sprites.Collect(system, view, _transparent);
        _lines.Collect(system, view, _transparent);
        _labels.Collect(system, view, _transparent);
        _particles.Collect(world, view, _transparent);
        _transparent.Sort();

        Rlgl.DrawRenderBatchActive();
        var flat = (Projection: Rlgl.GetMatrixProjection(), ModelView: Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        _meshes.DrawOpaque(view);
        _instanced.Draw(system, view);
        if (camera.Clear == CameraClear.Sky) PaintSky(system.Settings, view);
        _quads.BeginView(view);
        if (_quality.BlobShadows) _shadows.Draw(world, system, view, _quads);
        for (int i = 0; i < _transparent.Count; i++)
        {
            var entry = _transparent[i];
            switch (entry.Kind)
            {
                case TransparentQueue.Kind.Mesh:
                    _quads.Pause();
                    _meshes.DrawBlended(entry.Index, view);
                    break;
                case TransparentQueue.Kind.Sprite: _sprites.Draw(entry.Index, view, _quads); break;
                case TransparentQueue.Kind.Line: _lines.Draw(entry.Index, view, _quads); break;
                case TransparentQueue.Kind.Label: _labels.Draw(entry.Index, view, _quads); break;
                case TransparentQueue.Kind.Particles: _particles.Draw(entry.Index, view, _quads); break;
            }
        }
        _quads.Pause();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(flat.Projection);
        Rlgl.SetMatrixModelView(flat.ModelView);
    }

    /// <summary>Frees the instance buffers; the GL's other objects go with the render context.</summary>
    public void Dispose() => _instanced.Dispose();

    /// <summary>What a window without cameras shows: the sky alone.</summary>
    public void ClearWithoutCamera(RenderSettings settings)
    {
        Raylib.ClearBackground(Color.Black);
        Rlgl.DrawRenderBatchActive();
        var flat = (Projection: Rlgl.GetMatrixProjection(), ModelView: Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        _sky.Paint(settings);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(flat.Projection);
        Rlgl.SetMatrixModelView(flat.ModelView);
    }

    /// <summary>The sky after the opaque world, behind it in depth, in clip space.</summary>
    private void PaintSky(RenderSettings settings, in ViewConstants view)
    {
        // With both matrices at identity, the sky's vertices are taken as clip space positions,
        // whatever the camera.
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // The sky must leave no depth behind for later blended items to be tested against. The
        // flush below comes before the mask is turned on again, since batched vertices only reach
        // the GL then.
        Rlgl.DisableDepthMask();
        _sky.Paint(settings);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        // The shadows and blended items still to come need the camera's matrices back.
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(view.View));
    }

    private static void Clear(Camera camera)
    {
        // For a sky camera the clear colour is only a base that the sky is later painted over.
        switch (camera.Clear)
        {
            case CameraClear.Sky:
            case CameraClear.SolidColor:
                Raylib.ClearBackground(GlSpace.ToRaylib(camera.ClearColor));
                break;
            default:
                // glClear honours the colour mask, so with colour writes off it clears the depth alone.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                // The mask is global GL state: left off, nothing drawn afterwards would show.
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }
}
