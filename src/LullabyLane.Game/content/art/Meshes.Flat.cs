using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

public static partial class Meshes
{
    /// <summary>
    /// A floor piece facing up, centred on the origin: bounds (-w/2, 0, -d/2) to (w/2, 0, d/2); texture u runs
    /// with x and v with z. Subdivide it for vertex effects.
    /// </summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int divisions = 1)
    {
        divisions = Math.Max(1, divisions);
        var b = new MeshBuilder();
        for (int i = 0; i <= divisions; i++)
            for (int j = 0; j <= divisions; j++)
            {
                float u = (float)i / divisions, v = (float)j / divisions;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        int rows = divisions + 1;
        for (int i = 0; i < divisions; i++)
            for (int j = 0; j < divisions; j++)
            {
                int a = i * rows + j;
                b.AddQuad(a, a + 1, a + rows + 1, a + rows);
            }
        return b.ToMesh("Plane");
    }

    /// <summary>
    /// An upright card facing the camera (-z), centred on the origin because sprites and billboards place it by
    /// their own pivot: bounds (-w/2, -h/2, 0) to (w/2, h/2, 0).
    /// </summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        float x = width * 0.5f, y = height * 0.5f;
        b.AddFlatQuad(new Vector3(-x, -y, 0f), new Vector3(-x, y, 0f), new Vector3(x, y, 0f), new Vector3(x, -y, 0f));
        return b.ToMesh("Quad");
    }
}
