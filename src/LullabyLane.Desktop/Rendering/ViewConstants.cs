using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>What every draw of one camera shares: its matrices, where it stands, the sun, sky light, rim and fog, ready for the shaders.</summary>
internal readonly struct ViewConstants
{
    public ViewConstants(Camera camera, RenderSystem system, Vector3 shake)
    {
        var settings = system.Settings;
        View = camera.ViewMatrix * Matrix4x4.CreateTranslation(shake);
        Projection = GlSpace.Projection(camera);
        ViewProjection = View * Projection;
        Frustum = camera.Frustum;
        var t = camera.Transform;
        CameraPosition = t.Position;
        CameraForward = t.Forward;
        CameraRight = t.Right;
        CameraUp = t.Up;

        var fog = settings.Fog;
        FogColor = new Vector3(fog.Color.R, fog.Color.G, fog.Color.B);
        FogParams = FogFor(fog);
        FogHidesFrom = HiddenDepth(fog);
        // A unit at depth one spans this many pixels of the window's height.
        PixelsPerUnit = Raylib_cs.Raylib.GetRenderHeight() * 0.5f * camera.ProjectionMatrix.M22;

        if (system.Sun is { } sun)
        {
            SunDirection = -Vector3.Normalize(sun.Direction);
            SunColor = GlSpace.ToLinear(sun.Color) * MathF.Max(0f, sun.Intensity);
        }
        else
        {
            SunDirection = Vector3.UnitY;
            SunColor = Vector3.Zero;
        }

        var ambient = settings.Ambient;
        AmbientSky = GlSpace.ToLinear(ambient.SkyColor);
        AmbientEquator = ambient.UseGradient ? GlSpace.ToLinear(ambient.EquatorColor) : AmbientSky;
        AmbientGround = ambient.UseGradient ? GlSpace.ToLinear(ambient.GroundColor) : AmbientSky;
        var rim = settings.Rim;
        Rim = new Vector4(GlSpace.ToLinear(rim.Color) * MathF.Max(0f, rim.Strength), MathF.Max(0.1f, rim.Power));
    }

    /// <summary>
    /// The fog as the shaders take it: linear fog as depth x scale + offset clamped to 0..1 (a step when the end does
    /// not lie past the start), exponential as a density in powers of two. Fog switched off is a linear fog of nothing.
    /// </summary>
    public static Vector4 FogFor(Fog fog)
    {
        if (!fog.Enabled) return Vector4.Zero;
        if (fog.Mode == FogMode.Exponential) return new Vector4(0f, 0f, MathF.Max(0f, fog.Density) / MathF.Log(2f), 2f);
        float span = fog.EndDistance - fog.StartDistance;
        float scale = span > 1e-4f ? 1f / span : 1e6f;
        return new Vector4(scale, -fog.StartDistance * scale, 0f, 1f);
    }

    /// <summary>
    /// The view depth from which the fog covers a surface whole (to within the last step of a colour channel), so
    /// an opaque thing lying wholly beyond it would only be drawn in the fog's colour over the haze: infinity
    /// while the fog is off.
    /// </summary>
    public static float HiddenDepth(Fog fog)
    {
        if (!fog.Enabled) return float.PositiveInfinity;
        if (fog.Mode == FogMode.Exponential) return fog.Density > 0f ? MathF.Log(2f * 255f) / fog.Density : float.PositiveInfinity;
        return MathF.Max(fog.StartDistance, fog.EndDistance);
    }

    /// <summary>The box lies wholly in the fog: its nearest corner is deeper than <see cref="FogHidesFrom"/> (a hair kept for the camera's shake).</summary>
    public bool HiddenByFog(Bounds bounds)
    {
        if (float.IsPositiveInfinity(FogHidesFrom)) return false;
        var e = bounds.Extents;
        var f = CameraForward;
        float nearest = DepthOf(bounds.Center) - (MathF.Abs(f.X) * e.X + MathF.Abs(f.Y) * e.Y + MathF.Abs(f.Z) * e.Z);
        return nearest > FogHidesFrom + 0.5f;
    }

    /// <summary>About how many pixels the box measures corner to corner on screen (at its centre's depth; anything at the camera or behind counts as huge).</summary>
    public float PixelsAcross(Bounds bounds)
    {
        float depth = DepthOf(bounds.Center);
        return depth > 1e-3f ? 2f * bounds.Extents.Length() * PixelsPerUnit / depth : float.PositiveInfinity;
    }

    /// <summary>How far ahead of the camera a point lies, along its view: the key of far-to-near ordering.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - CameraPosition, CameraForward);

    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }
    public Vector3 CameraPosition { get; }
    public Vector3 CameraForward { get; }
    public Vector3 CameraRight { get; }
    public Vector3 CameraUp { get; }
    public Vector3 FogColor { get; }
    public Vector4 FogParams { get; }
    public float FogHidesFrom { get; }
    public float PixelsPerUnit { get; }
    public Vector3 SunDirection { get; }
    public Vector3 SunColor { get; }
    public Vector3 AmbientSky { get; }
    public Vector3 AmbientEquator { get; }
    public Vector3 AmbientGround { get; }
    public Vector4 Rim { get; }
}
