using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Desktop.Rendering;

/// <summary>Where a flat picture's plane lies in the world: its object's own x and y axes, or the camera's turned by the object's roll.</summary>
internal static class Placement
{
    /// <summary>The origin and the world vectors of one local unit along x and y, scale included.</summary>
    public static (Vector3 Origin, Vector3 AxisX, Vector3 AxisY) Plane(Transform transform, bool faceCamera, in ViewConstants view)
    {
        var world = transform.LocalToWorld;
        var origin = world.Translation;
        if (!faceCamera)
            return (origin, new Vector3(world.M11, world.M12, world.M13), new Vector3(world.M21, world.M22, world.M23));
        var scale = transform.LossyScale;
        float roll = transform.EulerAngles.Z * Angles.Deg2Rad;
        float c = MathF.Cos(roll), s = MathF.Sin(roll);
        var right = view.CameraRight * c + view.CameraUp * s;
        var up = view.CameraUp * c - view.CameraRight * s;
        return (origin, right * scale.X, up * scale.Y);
    }
}
