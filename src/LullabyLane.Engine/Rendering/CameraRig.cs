using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// A virtual camera that sits on a follow camera's object and places the real <see cref="Rendering.Camera"/> after
/// the frame updates: at the follow point plus <see cref="Offset"/>, turned toward <see cref="LookAt"/> when one is set.
/// </summary>
/// <remarks>
/// The follow point is <see cref="Follow"/>, or the rig's own object when none is given, so whatever moves that object
/// during the frame updates (a follow script, a tween) carries the camera with it, and code that only wants the camera
/// higher or further back changes <see cref="Offset"/> alone. Placing after the frame updates means the camera sees
/// where everything ended up this frame, never where it was. The offset is in world axes: the track runs along +z, so
/// (0, 0, -1) is one step further behind whatever the direction of the follow point. Without a look-at target the
/// camera keeps the rotation it has, so an authored downward tilt stays as it was made.
/// </remarks>
public sealed class CameraRig : Component
{
    /// <summary>The camera this rig places; when null at the first frame, the first camera among the rig's children.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The point the camera stays beside; null means the rig's own object.</summary>
    public Transform? Follow { get; set; }

    /// <summary>What the camera turns to face every frame; null keeps its current rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Where the camera stands from the follow point, in world axes.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Where the camera goes this frame: the follow point (a destroyed target counts as none) plus the offset.</summary>
    public Vector3 CameraPosition => (Follow.IsAlive() ? Follow! : Transform).Position + Offset;

    /// <summary>Places the camera now, as the after-frame moment does; for a cut that must show before the next frame.</summary>
    public void Place()
    {
        if (!Camera.IsAlive()) return;
        var eye = Camera!.Transform;
        // Placing the rig's own object would add the offset again every frame.
        if (ReferenceEquals(eye, Transform)) return;
        eye.Position = CameraPosition;
        if (LookAt.IsAlive()) eye.LookAt(LookAt!.Position);
    }

    protected override void OnFirstFrame()
    {
        if (Camera.IsAlive()) return;
        foreach (var child in Transform.Children)
        {
            if (child.Object.GetComponentInChildren<Camera>() is { } found)
            {
                Camera = found;
                break;
            }
        }
    }

    protected override void OnAfterFrame() => Place();
}
