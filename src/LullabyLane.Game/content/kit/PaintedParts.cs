using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Kit;

/// <summary>
/// Parts painted into one mesh, each part's colour in its vertices: many small pieces that never move apart
/// (a chair's legs and bows, a garland's pennants) draw as one.
/// </summary>
public static class PaintedParts
{
    /// <summary>Adds <paramref name="part"/> in <paramref name="colour"/>, sized, turned (Euler degrees) and placed as a child's transform would.</summary>
    public static void AddPart(this MeshBuilder mesh, Mesh part, Color colour, Vector3 at, Vector3? scale = null, Vector3 turn = default)
    {
        mesh.VertexColor = colour;
        mesh.Append(part, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Angles.ToQuaternion(turn)) * Matrix4x4.CreateTranslation(at));
    }
}
