using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Content.Run;

/// <summary>
/// The run's follow camera: behind and above the mother, looking down the track so her feet sit in the lower third of
/// a portrait screen and the far track melts into the fog. The runner places it every frame through its
/// <see cref="CamFollow"/>, so it is exactly where it belongs each frame.
/// </summary>
public static class RunCamera
{
    public static readonly Vector3 Offset = new(0f, 4.4f, -6.4f);

    /// <summary>Degrees the camera looks down.</summary>
    public const float Pitch = 27f;

    /// <summary>A camera object tagged as the main camera, following <paramref name="target"/>.</summary>
    public static CamFollow Build(World world, Transform target)
    {
        var obj = world.CreateObject("Run Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.EulerAngles = new Vector3(Pitch, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.FarClip = 90f;
        var follow = obj.AddComponent<CamFollow>();
        follow.Target = target;
        follow.offset = Offset;
        follow.follow();
        return follow;
    }
}
