using System.Numerics;
using System.Runtime.CompilerServices;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// The shell an outline is drawn from: the mesh's own triangles, each corner's normal the average of every normal met
/// at that point. A flat-shaded mesh splits its corners into one vertex per face; pushed out along those face normals
/// its faces would drift apart and the outline would break at every edge, while the averaged normals keep the shell
/// closed.
/// </summary>
public static class OutlineHull
{
    private sealed class Made(int version, Mesh hull)
    {
        public readonly int Version = version;
        public readonly Mesh Hull = hull;
    }

    // Kept beside the mesh for as long as the mesh lives, so a shape outlined in every level (a kit ball) is worked
    // out once, and a level can have its hulls made while it loads rather than on the frame a thing first lights up.
    private static readonly ConditionalWeakTable<Mesh, Made> Hulls = new();

    /// <summary><paramref name="mesh"/>'s shell as the mesh is now, made once per version of the mesh.</summary>
    public static Mesh For(Mesh mesh)
    {
        if (Hulls.TryGetValue(mesh, out var made) && made.Version == mesh.Version) return made.Hull;
        var hull = Of(mesh);
        Hulls.AddOrUpdate(mesh, new Made(mesh.Version, hull));
        return hull;
    }

    /// <summary>A new mesh: <paramref name="mesh"/>'s places and triangles with normals averaged over shared places.</summary>
    public static Mesh Of(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var corners = new Dictionary<Vector3, List<Vector3>>(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            var n = i < normals.Length ? normals[i] : Vector3.Zero;
            if (!corners.TryGetValue(vertices[i], out var faces)) corners[vertices[i]] = faces = [];
            // Each face direction counts once, so a corner where many triangles of one face meet does not lean toward it.
            if (!faces.Exists(f => Vector3.DistanceSquared(f, n) < 1e-8f)) faces.Add(n);
        }
        var smooth = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var sum = Vector3.Zero;
            foreach (var f in corners[vertices[i]]) sum += f;
            float length = sum.Length();
            smooth[i] = length > 1e-6f ? sum / length : (i < normals.Length ? normals[i] : Vector3.UnitY);
        }
        return new Mesh(mesh.Name + " outline", (Vector3[])vertices.Clone(), smooth, new Vector2[vertices.Length], (int[])mesh.Triangles.Clone());
    }
}
