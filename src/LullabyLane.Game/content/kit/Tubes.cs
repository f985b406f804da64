using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Kit;

/// <summary>Round tubes along a path of points: mouths, brows, lashes, handles. Ends are closed with a flat cap.</summary>
public static class Tubes
{
    private const int Sides = 8;

    /// <summary>A smooth tube of <paramref name="radius"/> through <paramref name="path"/>, cached under <paramref name="key"/>.</summary>
    public static Mesh Along(string key, float radius, params Vector3[] path) => KitMeshes.Get("tube " + key, () => Build(radius, path));

    private static Mesh Build(float radius, Vector3[] path)
    {
        var b = new MeshBuilder();
        if (path.Length < 2) return b.ToMesh("Tube");
        var rings = new int[path.Length];
        var at = new List<(Vector3 Position, Vector3 Normal)>();
        // A frame carried along the path keeps the rings from twisting.
        var tangent0 = Vector3.Normalize(path[1] - path[0]);
        var side = Vector3.Cross(tangent0, MathF.Abs(tangent0.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        for (int i = 0; i < path.Length; i++)
        {
            var tangent = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            side = Vector3.Normalize(side - tangent * Vector3.Dot(side, tangent));
            var up = Vector3.Cross(side, tangent);
            rings[i] = b.VertexCount;
            for (int k = 0; k < Sides; k++)
            {
                float a = MathF.Tau * k / Sides;
                var normal = side * MathF.Cos(a) + up * MathF.Sin(a);
                b.AddVertex(path[i] + normal * radius, normal, new Vector2((float)k / Sides, (float)i / (path.Length - 1)));
                at.Add((path[i] + normal * radius, normal));
            }
        }
        for (int i = 0; i + 1 < path.Length; i++)
            for (int k = 0; k < Sides; k++)
            {
                int a = rings[i] + k, n = rings[i] + (k + 1) % Sides;
                int c = rings[i + 1] + (k + 1) % Sides, d = rings[i + 1] + k;
                Facing(b, at, a, d, c, at[a].Normal);
                Facing(b, at, a, c, n, at[a].Normal);
            }
        Cap(b, at, path[0], path[0] - path[1], rings[0]);
        Cap(b, at, path[^1], path[^1] - path[^2], rings[^1]);
        return b.ToMesh("Tube");
    }

    // Winds a triangle so its front faces the way given, whichever way the carried frame happened to turn.
    private static void Facing(MeshBuilder b, List<(Vector3 Position, Vector3 Normal)> at, int i, int j, int k, Vector3 outward)
    {
        var n = Vector3.Cross(at[j].Position - at[i].Position, at[k].Position - at[i].Position);
        if (Vector3.Dot(n, outward) >= 0f) b.AddTriangle(i, j, k);
        else b.AddTriangle(i, k, j);
    }

    private static void Cap(MeshBuilder b, List<(Vector3 Position, Vector3 Normal)> at, Vector3 centre, Vector3 outward, int ring)
    {
        var normal = Vector3.Normalize(outward);
        int middle = b.AddVertex(centre, normal, new Vector2(0.5f));
        at.Add((centre, normal));
        for (int k = 0; k < Sides; k++) Facing(b, at, middle, ring + k, ring + (k + 1) % Sides, normal);
    }
}
