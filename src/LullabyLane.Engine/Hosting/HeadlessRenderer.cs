using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Hosting;

/// <summary>Draws nothing, but tells a test what a window would have drawn: frames, and cameras and renderers in view.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int FramesDrawn { get; private set; }

    /// <summary>Mesh renderers the main camera could see in the last frame.</summary>
    public int VisibleMeshes { get; private set; }

    public string? LastCamera { get; private set; }

    public void Draw(World world)
    {
        FramesDrawn++;
        var renders = world.System<RenderSystem>();
        var camera = renders.MainCamera;
        LastCamera = camera?.Name;
        int visible = 0;
        if (camera is not null)
        {
            // One frustum for the frame: asking the camera per renderer rebuilds its matrices and planes each time.
            var frustum = camera.Frustum;
            foreach (var r in renders.MeshRenderers)
                if (r.Mesh is not null && frustum.Intersects(r.WorldBounds)) visible++;
        }
        VisibleMeshes = visible;
    }
}
