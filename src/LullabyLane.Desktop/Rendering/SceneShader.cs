/*
 * Builds one shader program and looks up its uniform slots by name once, so that drawing passes
 * can set values without searching again. A pass binds the program, calls SetView for the camera,
 * fog and light values, then sets the rest itself, such as the model matrix and colour, before it
 * draws.
 */
using System.Numerics;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Desktop.Rendering;

/// <summary>One of the world's programs with the uniform slots the passes fill; a slot a program lacks is -1 and ignored.</summary>
internal sealed class SceneShader : IDisposable
{
    public SceneShader(string name, string vertex, string fragment, ILog log)
    {
        Program = new ShaderProgram(name, vertex, fragment, log);
        // These names must match the uniforms in the shader sources. A name changed on one side
        // only gives -1, and the value is then dropped without an error here.
        Model = Program.Location("matModel");
        Normal = Program.Location("matNormal");
        Color = Program.Location("colDiffuse");
        TexTransform = Program.Location("texTransform");
        CameraPosition = Program.Location("camPos");
        CameraForward = Program.Location("camForward");
        FogColor = Program.Location("fogColor");
        FogParams = Program.Location("fogParams");
        SunDirection = Program.Location("sunDir");
        SunColor = Program.Location("sunColor");
        AmbientSky = Program.Location("ambSky");
        AmbientEquator = Program.Location("ambEquator");
        AmbientGround = Program.Location("ambGround");
        Rim = Program.Location("rimLight");
        Bones = Program.Location("bones");
        Sway = Program.Location("sway");
        OutlineWidth = Program.Location("outlineWidth");
    }

    public ShaderProgram Program { get; }
    public uint Id => Program.Id;
    /// <summary>
    /// SetView does not fill this one; the pass sets it, as OutlinePass does with the view's
    /// ViewProjection.
    /// </summary>
    public int Mvp => Program.Mvp;
    public int Model { get; }
    public int Normal { get; }
    public int Color { get; }
    public int TexTransform { get; }
    public int CameraPosition { get; }
    public int CameraForward { get; }
    public int FogColor { get; }
    public int FogParams { get; }
    public int SunDirection { get; }
    public int SunColor { get; }
    public int AmbientSky { get; }
    public int AmbientEquator { get; }
    public int AmbientGround { get; }
    public int Rim { get; }
    public int Bones { get; }
    public int Sway { get; }
    public int OutlineWidth { get; }

    /// <summary>Fills the per-view uniforms; the program must be bound.</summary>
    public void SetView(in ViewConstants view, bool additive)
    {
        // Set is given a slot but no program, so the values reach whichever program is bound at
        // the time.
        ShaderProgram.Set(CameraPosition, view.CameraPosition);
        ShaderProgram.Set(CameraForward, view.CameraForward);
        // Additive light fades out in fog rather than turning into fog-coloured light.
        ShaderProgram.Set(FogColor, additive ? Vector3.Zero : view.FogColor);
        // Only the fog colour depends on additive, so a program used for both kinds of draw needs
        // SetView again when that changes.
        ShaderProgram.Set(FogParams, view.FogParams);
        ShaderProgram.Set(SunDirection, view.SunDirection);
        ShaderProgram.Set(SunColor, view.SunColor);
        ShaderProgram.Set(AmbientSky, view.AmbientSky);
        ShaderProgram.Set(AmbientEquator, view.AmbientEquator);
        ShaderProgram.Set(AmbientGround, view.AmbientGround);
        ShaderProgram.Set(Rim, view.Rim);
    }

    /// <summary>
    /// The program is made and owned here, so the slots mean nothing once it is disposed.
    /// </summary>
    public void Dispose() => Program.Dispose();
}
