using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

public static partial class Meshes
{
    // The symbols stand upright facing the camera (-z), like a pickup floating over the track. Each one fills
    // its width x height exactly: bounds (-w/2, 0, -d/2) to (w/2, h, d/2).

    /// <summary>A bevelled, chunky heart, smooth round its lobes.</summary>
    public static Mesh Heart(float width = 1f, float height = 0.92f, float depth = 0.3f, float bevel = 0.06f) =>
        Extruded("Heart", Outlines.Heart(width, height), depth, bevel);

    /// <summary>A bevelled star with its top point straight up.</summary>
    public static Mesh Star(float width = 1f, float height = 0.95f, float depth = 0.25f, float bevel = 0.05f, int points = 5) =>
        Extruded("Star", Outlines.Star(width, height, points), depth, bevel);

    /// <summary>A bevelled arrow pointing up (+y); turn it by (90, 0, 0) to lay it on the track pointing forward.</summary>
    public static Mesh Arrow(float width = 1f, float height = 1f, float depth = 0.2f, float bevel = 0.04f) =>
        Extruded("Arrow", Outlines.Arrow(width, height), depth, bevel);

    private static Mesh Extruded(string name, Vector2[] outline, float depth, float bevel)
    {
        var b = new MeshBuilder();
        Extrusion.Build(b, outline, depth, bevel);
        return b.ToMesh(name);
    }
}
