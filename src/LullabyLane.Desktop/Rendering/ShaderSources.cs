using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The GLSL 330 of the world's look. Sun and three-colour sky light are worked out per vertex and only multiplied in
/// per pixel, which keeps software GL fast; the art is flat-shaded low poly under a directional sun, where that light
/// is exact on every flat face. The rim depends on the angle to the eye, which swings across a big face such as the
/// ground, so it is worked out per pixel. Colours arrive as they look on screen; they are squared into linear light,
/// lit, and the square root taken back, which keeps pastel shading soft instead of muddy (the rim must be added
/// before the root: added after it, it would wash every grazing face out to white). Fog goes by depth along the
/// view, interpolated exactly and clamped per pixel.
/// Attribute names are raylib's, so its batch of quads can draw with the same programs.
/// </summary>
internal static class ShaderSources
{
    private const string FogUniforms = """
        uniform vec3 fogColor;
        uniform vec4 fogParams; // linear: x scale, y offset; z exponential density; w 2 for exponential
        float fogAmount(float depth)
        {
            if (fogParams.w > 1.5) return 1.0 - exp2(-fogParams.z * depth);
            return clamp(depth * fogParams.x + fogParams.y, 0.0, 1.0);
        }
        """;

    // The palette program must light a lit bone exactly as the lit program lights a mesh, so both take it from here.
    private const string SunAndSky = """
        uniform vec3 sunDir;     // towards the sun
        uniform vec3 sunColor;   // linear, intensity included
        uniform vec3 ambSky;     // linear
        uniform vec3 ambEquator;
        uniform vec3 ambGround;
        // Wrapped falloff: no hard line where the sun leaves a surface.
        float sunWrap(vec3 n)
        {
            return clamp((dot(n, sunDir) + 0.3) / 1.3, 0.0, 1.0);
        }
        vec3 sunAndSky(vec3 n, float wrap)
        {
            vec3 sky = n.y >= 0.0 ? mix(ambEquator, ambSky, n.y) : mix(ambEquator, ambGround, -n.y);
            vec3 light = sky + sunColor * wrap;
            // A gentle shoulder so bright pastel faces keep their hue instead of clipping to white.
            return light / (1.0 + max(light - 0.85, 0.0) * 0.6);
        }
        """;

    // What a lit vertex hands its fragment program. The vertex programs write it "out" and the lit fragment program
    // reads it "in", so the two sides are one text and cannot drift apart.
    // Each piece starts and ends on a line of its own, whatever it is joined to.
    private static string LitVaryings(string direction) => $"""

        {direction} vec2 fragTexCoord;
        {direction} vec4 fragColor;
        {direction} vec3 fragLight;
        {direction} vec3 fragNormal;
        {direction} vec3 fragToEye;
        {direction} float fragSunlit;

        """;

    // The same for the unlit programs: meshes in their own colour and world quads.
    private static string UnlitVaryings(string direction) => $"""

        {direction} vec2 fragTexCoord;
        {direction} vec4 fragColor;
        {direction} float fragDepth;

        """;

    // The head of the lit vertex programs (lit, palette and instanced), and the one place that fills their varyings:
    // the lit and instanced programs pass a lit share of 1, the palette program each bone's own.
    internal static readonly string LitVertexHead = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform vec4 texTransform; // offset xy, scale zw
        uniform vec3 camPos;
        uniform vec3 camForward;
        """ + SunAndSky + LitVaryings("out") + """

        // Light, rim, fog and picture inputs for a vertex at world place w with unit normal n; lit is 1 for a lit
        // vertex, 0 for one shown in its own colour (full light, no rim).
        void passLit(vec3 w, vec3 n, float lit, vec4 color)
        {
            float wrap = sunWrap(n);
            fragLight = mix(vec3(1.0), sunAndSky(n, wrap), lit);
            fragNormal = n;
            fragToEye = camPos - w;
            fragSunlit = lit * (0.4 + 0.6 * wrap);
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            fragColor = color;
        }
        """;

    /// <summary>Lit meshes: sun and sky light, the way to the eye and view depth for each vertex.</summary>
    public static readonly string LitVertex = LitVertexHead + """

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            passLit(world, normalize(mat3(matNormal) * vertexNormal), 1.0, vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Bone palette meshes (whole characters in one draw): each vertex is placed by its bone, the part it came from, and
    /// lit as the lit program lights it, or, for a bone shown in its own colour, with full light and no rim, which the
    /// lit fragment program turns into exactly the unlit colour. Normals go through the cofactors of the bone's
    /// placement: the inverse transpose up to a scale that the normalising removes, without an inverse per part.
    /// </summary>
    public static readonly string PaletteVertex = LitVertexHead + $$"""

        layout(location = 5) in float vertexBone;
        uniform mat4 mvp;        // view and projection: the bones place vertices in the world
        uniform vec4 bones[{{BonePaletteRenderer.MaxBones * 4}}]; // per bone: three rows of its placement, then its colour and 1 when lit, 0 when not
        void main()
        {
            int b = int(vertexBone + 0.5) * 4;
            vec4 r0 = bones[b], r1 = bones[b + 1], r2 = bones[b + 2], look = bones[b + 3];
            vec4 p = vec4(vertexPosition, 1.0);
            vec3 world = vec3(dot(r0, p), dot(r1, p), dot(r2, p));
            vec3 c0 = cross(r1.xyz, r2.xyz), c1 = cross(r2.xyz, r0.xyz), c2 = cross(r0.xyz, r1.xyz);
            float handed = dot(r0.xyz, c0) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize(vec3(dot(c0, vertexNormal), dot(c1, vertexNormal), dot(c2, vertexNormal)) * handed);
            passLit(world, n, look.w, vertexColor * vec4(look.rgb, 1.0));
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    /// <summary>The lit fragment program for textured surfaces (the ground's tiles, a poster).</summary>
    public static readonly string LitFragment = LitFragmentSampling("texture(texture0, fragTexCoord) * ");

    /// <summary>
    /// The same without the picture, for the plain colours that are nearly all of the world: white times the colour
    /// is the colour, and software GL spends much of a lit pixel filtering a texture, even one of a single texel.
    /// </summary>
    public static readonly string PlainLitFragment = LitFragmentSampling("");

    // The view depth is the way to the eye along the camera's forward, worked out per pixel from what the rim needs
    // anyway, rather than handed over as one more value to interpolate.
    private static string LitFragmentSampling(string picture) => """
        #version 330
        """ + LitVaryings("in") + """

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 rimLight;   // linear colour times strength, power
        uniform vec3 camForward;
        out vec4 finalColor;
        """ + FogUniforms + $$"""

        void main()
        {
            vec4 base = {{picture}}colDiffuse * fragColor;
            vec3 albedo = base.rgb * base.rgb;
            float facing = clamp(dot(normalize(fragNormal), fragToEye) * inversesqrt(dot(fragToEye, fragToEye)), 0.0, 1.0);
            vec3 rim = rimLight.rgb * (pow(1.0 - facing, rimLight.w) * fragSunlit);
            vec3 color = sqrt(albedo * fragLight + rim * (0.5 + 0.5 * albedo));
            finalColor = vec4(mix(color, fogColor, fogAmount(-dot(fragToEye, camForward))), base.a);
        }
        """;

    /// <summary>Meshes shown in their own colour (unlit and additive materials).</summary>
    public static readonly string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 texTransform;
        uniform vec3 camPos;
        uniform vec3 camForward;
        """ + UnlitVaryings("out") + """

        void main()
        {
            fragDepth = dot((matModel * vec4(vertexPosition, 1.0)).xyz - camPos, camForward);
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Quads from raylib's batch placed directly in world space (sprites, particles, lines, labels, shadows).</summary>
    public static readonly string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 camPos;
        uniform vec3 camForward;
        """ + UnlitVaryings("out") + """

        void main()
        {
            fragDepth = dot(vertexPosition - camPos, camForward);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The outline's shell: each vertex pushed out along its (averaged) normal by a width in world units, so the line
    /// is as thick on a stretched mesh as on a round one; flat colour from the colour uniform, fogged like the rest.
    /// </summary>
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;        // view and projection: the vertex is placed in the world here
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float outlineWidth;
        uniform vec3 camPos;
        uniform vec3 camForward;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragDepth;
        void main()
        {
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz + n * outlineWidth;
            fragDepth = dot(world - camPos, camForward);
            fragTexCoord = vec2(0.5);
            fragColor = vec4(1.0);
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    /// <summary>Unlit meshes and world quads alike: picture times colour, fogged.</summary>
    public static readonly string UnlitFragment = """
        #version 330
        """ + UnlitVaryings("in") + """

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + FogUniforms + """

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(base.rgb, fogColor, fogAmount(fragDepth)), base.a);
        }
        """;
}
