using System.Numerics;
using LullabyLane.Engine.Rendering;
using EngineColor = LullabyLane.Engine.Maths.Color;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Where the engine's left-handed, row-vector matrices meet GL. The engine's view and projection go to the shaders
/// as they are, so nothing flips an axis: clip depth 0..w becomes GL's -w..w, and since a front face (clockwise seen
/// from outside in our world) stays clockwise on screen, the renderer culls GL's counter-clockwise "front" instead.
/// </summary>
internal static class GlSpace
{
    /// <summary>rlgl's names for the faces glCullFace removes.</summary>
    public const int CullGlFront = 0, CullGlBack = 1;

    /// <summary>rlgl's quad mode, the only one the renderer batches in (see <see cref="ScreenShapes"/>).</summary>
    public const int Quads = 7;

    // Row-vector form of z' = 2z - w; x, y and w pass unchanged.
    private static readonly Matrix4x4 DepthToGl = new(
        1f, 0f, 0f, 0f,
        0f, 1f, 0f, 0f,
        0f, 0f, 2f, 0f,
        0f, 0f, -1f, 1f);

    /// <summary>The camera's projection with its clip depth moved into GL's range.</summary>
    public static Matrix4x4 Projection(Camera camera) => camera.ProjectionMatrix * DepthToGl;

    /// <summary>raylib's matrices are column-vector ones, so it takes the transpose of ours.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    /// <summary>Designers pick colours as they look on screen; lighting adds light in linear terms, so square them first.</summary>
    public static Vector3 ToLinear(EngineColor c) => new(c.R * c.R, c.G * c.G, c.B * c.B);
}
