/*
 * Builds a GL program from vertex and fragment source, or borrows raylib's default shader when
 * that fails, and writes uniforms by location. Callers look locations up through Location and pass
 * them to the static Set overloads, which write to whichever program is enabled at that moment, so
 * the owning program must be enabled first. A negative location is skipped, so a uniform the
 * program lacks needs no check by the caller.
 */
using System.Numerics;
using LullabyLane.Engine.Hosting;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>A compiled GLSL program and the uniform setters the passes use; falls back to raylib's own shader when GL refuses it.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader _shader;

    public ShaderProgram(string name, string vertex, string fragment, ILog log)
    {
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib hands back its default shader's id when compiling or linking fails, so a non-zero
        // id alone does not prove success.
        IsFallback = _shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault();
        if (IsFallback)
        {
            log.Error($"The {name} shader did not compile on this GL; drawing with the plain one instead");
            _shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        Mvp = Location("mvp");
        int sampler = Location("texture0");
        if (sampler >= 0)
        {
            // A sampler uniform holds a texture unit number, not a texture id, and the write
            // reaches only the enabled program.
            Rlgl.EnableShader(_shader.Id);
            int unit = 0;
            Rlgl.SetUniform(sampler, &unit, (int)ShaderUniformDataType.Int, 1);
            Rlgl.DisableShader();
        }
    }

    /// <summary>True when GL would not compile the source and raylib's plain textured shader stands in.</summary>
    public bool IsFallback { get; }

    public Shader Shader => _shader;

    public uint Id => _shader.Id;

    public int Mvp { get; }

    public int Location(string uniform) => Raylib.GetShaderLocation(_shader, uniform);

    public static void Set(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int location, Vector2 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int location, Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        // Pinning an empty span gives a null pointer, so it returns before the upload.
        if (location < 0 || values.IsEmpty) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>Sets a matrix given in the engine's row-vector form.</summary>
    public static void Set(int location, Matrix4x4 rowVector)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, GlSpace.ToRaylib(rowVector));
    }

    public void Dispose()
    {
        // The fallback belongs to raylib and its batch still draws with it, so only a program
        // compiled here is unloaded.
        if (!IsFallback) Raylib.UnloadShader(_shader);
    }
}
