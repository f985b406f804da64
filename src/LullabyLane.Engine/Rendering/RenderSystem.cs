using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// What the desktop draws, kept up to date by the components themselves as they enable and disable: cameras in draw
/// order, the sun, the mesh, bone palette, sprite, line and text renderers, the render settings and the screen size.
/// Particle systems are listed by <see cref="Particles.ParticleSystemRunner"/>, which simulates them.
/// </summary>
public sealed class RenderSystem : WorldSystem
{
    /// <summary>The screen assumed while the host has not said (headless runs): the portrait phone window.</summary>
    public const int DefaultScreenWidth = 540, DefaultScreenHeight = 960;

    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    private RenderSettings? _settings;

    public RenderSettings Settings => _settings ??= new RenderSettings(World.App.AppInfo);

    /// <summary>Window width in pixels, as the host reports it.</summary>
    public int ScreenWidth => World.App.AppInfo.ScreenWidth > 0 ? World.App.AppInfo.ScreenWidth : DefaultScreenWidth;

    /// <summary>Window height in pixels, as the host reports it.</summary>
    public int ScreenHeight => World.App.AppInfo.ScreenHeight > 0 ? World.App.AppInfo.ScreenHeight : DefaultScreenHeight;

    public float Aspect => (float)ScreenWidth / ScreenHeight;

    /// <summary>No host ever draws this world (a run without a window): work that only feeds the eye may be left undone.</summary>
    public bool Undrawn { get; set; }

    /// <summary>Enabled cameras, lowest depth first: the order they draw in.</summary>
    public RegisteredList<Camera> Cameras { get; } = new();

    public RegisteredList<DirectionalLight> Lights { get; } = new();

    /// <summary>Mesh renderers that draw themselves (parts folded into a palette renderer are not listed).</summary>
    public RegisteredList<MeshRenderer> MeshRenderers { get; } = new();

    public RegisteredList<BonePaletteRenderer> BonePaletteRenderers { get; } = new();

    /// <summary>Enabled instanced renderers: one draw each, however many views they hold.</summary>
    public RegisteredList<InstancedRenderer> InstancedRenderers { get; } = new();

    public RegisteredList<SpriteRenderer> SpriteRenderers { get; } = new();

    public RegisteredList<LineRenderer> LineRenderers { get; } = new();

    public RegisteredList<TextLabel3D> TextLabels { get; } = new();

    /// <summary>The first enabled camera tagged <see cref="Camera.MainCameraTag"/> in draw order, else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
                if (camera.Tag == Camera.MainCameraTag) return camera;
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    /// <summary>The light that shades the world: the first enabled directional light.</summary>
    public DirectionalLight? Sun => Lights.Count > 0 ? Lights[0] : null;

    internal void AddCamera(Camera camera)
    {
        Cameras.Add(camera);
        Cameras.Sort(ByDepth);
    }

    internal void RemoveCamera(Camera camera) => Cameras.Remove(camera);

    internal void CameraDepthChanged() => Cameras.Sort(ByDepth);
}
