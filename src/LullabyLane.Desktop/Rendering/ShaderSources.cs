namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The GLSL 330 of the world's look. Colours arrive as they look on screen; lighting squares them into linear light,
/// sums sun, sky and rim, and takes the square root back, which keeps pastel shading soft instead of muddy.
/// Attribute names are raylib's, so its batch of quads can draw with the same programs.
/// </summary>
internal static class ShaderSources
{
    private const string Fog = """
        uniform vec3 fogColor;
        uniform vec4 fogParams; // start, end, density, mode (0 off, 1 linear, 2 exponential)
        float fogAmount(float dist)
        {
            if (fogParams.w < 0.5) return 0.0;
            if (fogParams.w > 1.5) return 1.0 - exp(-fogParams.z * dist);
            if (fogParams.y <= fogParams.x) return step(fogParams.x, dist);
            return clamp((dist - fogParams.x) / (fogParams.y - fogParams.x), 0.0, 1.0);
        }
        """;

    /// <summary>Meshes: world position, normal and placed texture coordinates for the fragment stage.</summary>
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform; // offset xy, scale zw
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Sun with a wrapped falloff (no hard terminator), three-colour sky light, a rim on the edges, fog.</summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 camPos;
        uniform vec3 sunDir;     // towards the sun
        uniform vec3 sunColor;   // linear, intensity included
        uniform vec3 ambSky;     // linear
        uniform vec3 ambEquator;
        uniform vec3 ambGround;
        uniform vec4 rimLight;   // linear colour times strength, power
        out vec4 finalColor;
        """ + Fog + """

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 albedo = base.rgb * base.rgb;
            vec3 n = normalize(fragNormal);
            vec3 toCam = camPos - fragWorld;
            float dist = length(toCam);
            vec3 v = toCam / max(dist, 1e-4);
            float wrap = clamp((dot(n, sunDir) + 0.3) / 1.3, 0.0, 1.0);
            vec3 sky = n.y >= 0.0 ? mix(ambEquator, ambSky, n.y) : mix(ambEquator, ambGround, -n.y);
            float edge = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), rimLight.w);
            vec3 light = albedo * (sky + sunColor * wrap) + rimLight.rgb * edge * (0.4 + 0.6 * wrap) * (0.5 + 0.5 * albedo);
            // A gentle shoulder so bright pastel faces keep their hue instead of clipping to white.
            light = light / (1.0 + max(light - 0.85, 0.0) * 0.6);
            vec3 color = sqrt(light);
            finalColor = vec4(mix(color, fogColor, fogAmount(dist)), base.a);
        }
        """;

    /// <summary>Meshes shown in their own colour (unlit and additive materials), fogged.</summary>
    public const string UnlitFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 camPos;
        out vec4 finalColor;
        """ + Fog + """

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(base.rgb, fogColor, fogAmount(distance(camPos, fragWorld))), base.a);
        }
        """;

    /// <summary>Quads from raylib's batch placed directly in world space (sprites, particles, lines, labels, shadows).</summary>
    public const string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string QuadFragment = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 camPos;
        out vec4 finalColor;
        """ + Fog + """

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(base.rgb, fogColor, fogAmount(distance(camPos, fragWorld))), base.a);
        }
        """;
}
