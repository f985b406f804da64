namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The vertex program of instanced meshes (a swarm in one draw): each instance brings its placement as three rows and
/// its look (tint, sway phase) as per-instance attributes; vertices behind the mesh's origin are pushed sideways along a
/// wave that grows towards the back, which makes a tail wiggle; then the vertex is lit exactly as a bone of the palette
/// program lights a lit part, through the cofactors of its placement.
/// </summary>
internal static class InstancedShader
{
    /// <summary>The first of the four attribute slots an instance's data takes (rows 0 to 2, then the look).</summary>
    public const uint FirstSlot = 6;

    public static readonly string Vertex = ShaderSources.LitVertexHead + $$"""

        layout(location = {{FirstSlot}}) in vec4 instanceRow0;
        layout(location = {{FirstSlot + 1}}) in vec4 instanceRow1;
        layout(location = {{FirstSlot + 2}}) in vec4 instanceRow2;
        layout(location = {{FirstSlot + 3}}) in vec4 instanceLook; // tint, then the sway's phase in radians
        uniform mat4 mvp;   // view and projection: the instances place their vertices in the world
        uniform vec2 sway;  // sideways swing per unit behind the origin, radians of the wave per unit along
        void main()
        {
            vec3 local = vertexPosition;
            float behind = max(-local.z, 0.0);
            local.x += sway.x * behind * sin(instanceLook.w + local.z * sway.y);
            vec4 p = vec4(local, 1.0);
            vec4 r0 = instanceRow0, r1 = instanceRow1, r2 = instanceRow2;
            vec3 world = vec3(dot(r0, p), dot(r1, p), dot(r2, p));
            vec3 c0 = cross(r1.xyz, r2.xyz), c1 = cross(r2.xyz, r0.xyz), c2 = cross(r0.xyz, r1.xyz);
            float handed = dot(r0.xyz, c0) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize(vec3(dot(c0, vertexNormal), dot(c1, vertexNormal), dot(c2, vertexNormal)) * handed);
            passLit(world, n, 1.0, vertexColor * vec4(instanceLook.rgb, 1.0));
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;
}
