using LullabyLane.Engine.Hosting;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The program that wobbles a finished picture of the world: a swirl round the middle that sways one way and back,
/// waves across and along the screen, a slow breathing zoom that keeps the edges from being pulled into view, the
/// colour channels drifting a little apart, and a faint rosy pulse, all scaled by the strength so 0 is the picture
/// as it was.
/// </summary>
internal sealed class DistortionShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float strength;
        uniform float time;
        uniform float aspect; // width over height, so the swirl is round on any window
        out vec4 finalColor;
        void main()
        {
            vec2 c = (fragTexCoord - 0.5) * vec2(aspect, 1.0);
            float sway = sin(time * 1.1) * 0.6 + sin(time * 0.43) * 0.4;
            float angle = strength * 0.45 * sway * (1.0 - smoothstep(0.0, 0.8, length(c)));
            float s = sin(angle), k = cos(angle);
            c = vec2(k * c.x - s * c.y, s * c.x + k * c.y);
            c *= 1.0 - strength * (0.05 + 0.02 * sin(time * 0.9));
            vec2 uv = c / vec2(aspect, 1.0) + 0.5;
            uv.x += strength * 0.012 * sin(uv.y * 17.0 + time * 2.6);
            uv.y += strength * 0.009 * sin(uv.x * 13.0 - time * 2.1);
            vec2 split = strength * 0.007 * vec2(cos(time * 1.7), sin(time * 1.3));
            vec3 color = vec3(texture(texture0, uv + split).r, texture(texture0, uv).g, texture(texture0, uv - split).b);
            color = mix(color, color * vec3(1.07, 0.95, 1.05), strength * (0.5 + 0.5 * sin(time * 2.0)));
            finalColor = vec4(color, 1.0) * fragColor;
        }
        """;

    private readonly int _strength, _time, _aspect;

    public DistortionShader(ILog log)
    {
        Program = new ShaderProgram("screen distortion", Vertex, Fragment, log);
        _strength = Program.Location("strength");
        _time = Program.Location("time");
        _aspect = Program.Location("aspect");
    }

    public ShaderProgram Program { get; }

    /// <summary>Fills the uniforms of the next draw with this program.</summary>
    public void Set(float strength, float time, float aspect)
    {
        Rlgl.EnableShader(Program.Id);
        ShaderProgram.Set(_strength, strength);
        // Sines lose their smoothness far from zero in single precision; the wobble repeats well inside an hour.
        ShaderProgram.Set(_time, time % 3600f);
        ShaderProgram.Set(_aspect, aspect);
        Rlgl.DisableShader();
    }

    public void Dispose() => Program.Dispose();
}
