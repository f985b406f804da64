using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>
/// Draws a world into the window between BeginDrawing and EndDrawing: every enabled camera in depth order (through its
/// screen distortion while that shows), then the screen-space interface on top. GPU copies of meshes, textures and labels are made on first use and freed once no
/// frame has drawn them for a while, or when a new scene has drawn its first frame without them.
/// </summary>
public sealed class WorldRenderer : IRenderer, IDisposable
{
    /// <summary>Frames a GPU copy may go unused before it is freed (about five seconds at 60 frames a second).</summary>
    public const int UnusedFramesBeforeFree = 300;

    private readonly RenderContext _context;
    private readonly FontLibrary _fonts;
    private readonly LabelCache _labels;
    private readonly OutlinedText _outlined;
    private readonly QualityLevels _quality = new();
    private readonly CameraPass _cameras;
    private readonly UiRenderer _ui;
    private readonly PausedCurtain _curtain;
    private readonly DistortionPass _distortion;
    private readonly CameraShakePulse? _shake;
    private long _sweepAfterFrame = -1;

    public WorldRenderer(World world, CameraShakePulse? shake = null)
    {
        _context = new RenderContext(world.Log);
        _fonts = new FontLibrary(world.Log);
        // One rasteriser for the world's labels and the interface's outlined ones: its working rows serve both.
        var rasterizer = new LabelRasterizer();
        _labels = new LabelCache(_fonts, rasterizer);
        _outlined = new OutlinedText(rasterizer);
        _cameras = new CameraPass(_context, _quality, _labels);
        _ui = new UiRenderer(_context, _fonts, _outlined);
        _curtain = new PausedCurtain(_fonts);
        _distortion = new DistortionPass(world.Log);
        _shake = shake;
        world.Scenes.ActiveSceneChanged += (_, _) => _sweepAfterFrame = _context.Frame + 1;
    }

    /// <summary>Mesh draws of the last frame after culling, over every camera.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Triangles of those mesh draws.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Interface elements drawn in the last frame.</summary>
    public int InterfaceDrawn => _ui.DrawnCount;

    public void Draw(World world)
    {
        _context.NextFrame();
        var system = world.System<RenderSystem>();
        _quality.Update(system.Settings);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var shake = _shake?.Offset() ?? default;
        MeshesDrawn = 0;
        TrianglesDrawn = 0;
        if (system.Cameras.Count == 0) _cameras.ClearWithoutCamera(system.Settings);
        foreach (var camera in system.Cameras)
        {
            var filter = camera.GetComponent<ScreenDistortion>();
            bool filtered = _distortion.Begin(filter, width, height, _context.Frame);
            _cameras.Draw(world, camera, shake);
            if (filtered) _distortion.End(filter!, world.Time.Time);
            MeshesDrawn += _cameras.MeshesDrawn;
            TrianglesDrawn += _cameras.TrianglesDrawn;
        }
        BeginOverlay();
        _ui.Draw(world, width, height);
        Sweep();
    }

    /// <summary>Dims the picture and says the game is paused; call after <see cref="Draw"/>.</summary>
    public void DrawPausedCurtain()
    {
        BeginOverlay();
        _curtain.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static void BeginOverlay()
    {
        // Mirrored interface pictures wind the other way; flat overlays have no back to hide.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    private void Sweep()
    {
        long frame = _context.Frame;
        if (frame == _sweepAfterFrame) FreeUnusedSince(frame);
        else if (frame % 60 == 0) FreeUnusedSince(frame - UnusedFramesBeforeFree);
    }

    private void FreeUnusedSince(long frame)
    {
        _context.Meshes.FreeUnusedSince(frame);
        _context.Textures.FreeUnusedSince(frame);
        _labels.FreeUnusedSince(frame);
        _outlined.FreeUnusedSince(frame);
        _distortion.FreeUnusedSince(frame);
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        _cameras.Dispose();
        _labels.Dispose();
        _outlined.Dispose();
        _distortion.Dispose();
        _fonts.Dispose();
        _context.Dispose();
    }
}
