using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

public static partial class Meshes
{
    /// <summary>
    /// A straight, solid track piece with a raised curb along each edge. The pivot is the middle of its start
    /// edge on the riding surface; it runs <paramref name="length"/> along +z and climbs by
    /// <paramref name="slopeDegrees"/> (negative goes downhill), so the next piece starts at
    /// (0, length x tan(slope), length). Bounds: x ±w/2, z 0..length, y from -thickness to curb height at the
    /// low end up to the high end. Texture u runs 0..1 across the width and v along the length, one unit of v
    /// per width, so a track texture keeps its proportions.
    /// </summary>
    public static Mesh Ramp(float width = 1f, float length = 1f, float slopeDegrees = 0f,
        float curbHeight = 0.08f, float curbWidth = 0.06f, float thickness = 0.1f)
    {
        float w = width * 0.5f;
        curbWidth = Math.Clamp(curbWidth, 0f, w * 0.45f);
        // The cross-section: a slab with a curb standing on each edge, counter-clockwise seen from behind.
        Vector2[] profile = curbHeight > 0f && curbWidth > 0f
            ? [new(-w, -thickness), new(w, -thickness), new(w, curbHeight), new(w - curbWidth, curbHeight),
               new(w - curbWidth, 0f), new(-w + curbWidth, 0f), new(-w + curbWidth, curbHeight), new(-w, curbHeight)]
            : [new(-w, -thickness), new(w, -thickness), new(w, 0f), new(-w, 0f)];

        var b = new MeshBuilder();
        Extrusion.Build(b, profile, length, bevel: 0f);
        var mesh = b.ToMesh("Ramp");

        // Straighten out the extrusion's own texture coordinates, then stand it on its start edge and tilt it.
        float tan = MathF.Tan(slopeDegrees * MathF.PI / 180f);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i] + new Vector3(0f, 0f, length * 0.5f);
            mesh.Uvs[i] = new Vector2((p.X + w) / width, p.Z / width);
            mesh.Vertices[i] = p with { Y = p.Y + p.Z * tan };
        }
        // A shear keeps every face flat, so recomputing per face gives exact flat normals again.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
