/*
 * Starts path tweens in world or local position; both entry points go through Make, which sets up
 * a pooled PathTweenCore and wraps it in a handle.
 */
using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>Path tweens of a transform: from where it is, through the points in order, world or local.</summary>
public static class TransformPaths
{
    public static PathTween Path(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D, int resolution = 10) =>
        Make(t, TransformChannel.Position, points, duration, type, mode, resolution);

    public static PathTween LocalPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D, int resolution = 10) =>
        Make(t, TransformChannel.LocalPosition, points, duration, type, mode, resolution);

    /// <summary>
    /// Begin copies the points, so the caller may change its array afterwards. A null array is
    /// logged and then passed on as an empty span, leaving the path with its start as the only
    /// node, and the caller still gets a live handle.
    /// </summary>
    private static PathTween Make(Transform t, TransformChannel channel, Vector3[]? points, float duration, PathType type, PathMode mode, int resolution)
    {
        if (points is null) t.Tweens().LogError($"Path tween of '{t.Object.Name}' got no points; it stays where it is");
        var core = t.Tweens().Take<PathTweenCore>();
        core.Begin(t, channel, points, duration, type, mode, resolution);
        return new PathTween(t.Tweens().Add(core));
    }
}
