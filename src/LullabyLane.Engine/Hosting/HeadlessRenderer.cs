using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Hosting;

/// <summary>Draws nothing, but tells a test what a window would have drawn: frames, the camera, renderers in view and the screen filter.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int FramesDrawn { get; private set; }

    /// <summary>Mesh draws the main camera could see in the last frame: mesh renderers, and bone palette and instanced renderers as one each.</summary>
    public int VisibleMeshes { get; private set; }

    public string? LastCamera { get; private set; }

    /// <summary>The strength of the screen distortion the main camera showed in the last frame; 0 when it showed none.</summary>
    public float DistortionShown { get; private set; }

    public void Draw(World world)
    {
        FramesDrawn++;
        var renders = world.System<RenderSystem>();
        var camera = renders.MainCamera;
        LastCamera = camera?.Name;
        DistortionShown = camera?.GetComponent<ScreenDistortion>() is { IsVisible: true } filter ? filter.Strength : 0f;
        int visible = 0;
        if (camera is not null)
        {
            // One frustum for the frame: asking the camera per renderer rebuilds its matrices and planes each time.
            var frustum = camera.Frustum;
            foreach (var r in renders.MeshRenderers)
                if (r.Mesh is not null && frustum.Intersects(r.WorldBounds)) visible++;
            foreach (var r in renders.BonePaletteRenderers)
                if (r.Mesh is not null && frustum.Intersects(r.WorldBounds)) visible++;
            foreach (var r in renders.InstancedRenderers)
                if (r.Mesh is not null && frustum.Intersects(r.WorldBounds)) visible++;
        }
        VisibleMeshes = visible;
    }
}
