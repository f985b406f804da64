using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>The look of the whole world: ambient and rim light, fog, the sky, the quality level and how many particles to show.</summary>
public sealed class RenderSettings
{
    private readonly AppInfo _app;
    private float _particleDensity = 1f;

    internal RenderSettings(AppInfo app) => _app = app;

    public AmbientLight Ambient { get; } = new();

    public RimLight Rim { get; } = new();

    public Fog Fog { get; } = new();

    /// <summary>The sky behind everything: its "_RampTex" texture holds the sky's colours from bottom (u = 0) to top (u = 1)
    /// and its colour tints them. Without one, cameras clear to their own colour.</summary>
    public Material? SkyMaterial { get; set; }

    /// <summary>The graphics quality level (0 lowest .. 2 highest) that the desktop applies; the application's own setting.</summary>
    public int QualityLevel
    {
        get => _app.QualityLevel;
        set => _app.QualityLevel = value;
    }

    /// <summary>Share (0..1) of the particles effects emit, set from the quality level so weak machines draw fewer.</summary>
    public float ParticleDensity
    {
        get => _particleDensity;
        set => _particleDensity = float.IsNaN(value) ? 1f : MathUtil.Clamp01(value);
    }
}
