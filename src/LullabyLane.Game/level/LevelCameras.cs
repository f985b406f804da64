using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Level;

/// <summary>
/// The one real camera of a level and the two rigs that place it: with the menu up it looks at the mother from
/// in front, so the player meets her; once she runs it sits behind and above her, looking down the track about
/// 27 degrees with her feet in the lower third, placed exactly each frame so it never trails or shakes.
/// </summary>
public sealed record LevelCameras(Camera Main, CamFollow Follow, SceneObject MenuCam, ScreenDistortion Drunk)
{
    /// <summary>Where the follow camera stands from the runner, and how far it looks down.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 4.3f, -5.4f);

    public const float FollowPitch = 27f;

    /// <summary>The boost's streaks: above the touch field's canvas, below the run's screen.</summary>
    public const int SpeedLinesOrder = -5;

    /// <summary>The menu's view: in front of her and to the side, at her height.</summary>
    public static readonly Vector3 MenuOffset = new(1.5f, 1.9f, 4.6f);

    public static LevelCameras Build(World world, PlayerMovement runner)
    {
        var cam = Backdrop.CameraAndSun(world, runner.Transform.Position + FollowOffset, FollowPitch);
        cam.FarClip = 80f;
        var drunk = cam.Object.AddComponent<ScreenDistortion>();
        drunk.Enabled = false;
        SpeedFeel.AddTo(cam, SpeedLinesOrder);

        var follow = world.CreateObject("Follow camera");
        var chase = follow.AddComponent<CamFollow>();
        chase.Target = runner.Transform;
        chase.offset = FollowOffset;
        // The aim rides with the rig, so the camera's downward look never changes while it follows.
        var aim = world.CreateChild("Aim", follow);
        float pitch = FollowPitch * MathF.PI / 180f;
        aim.Transform.LocalPosition = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch)) * 10f;
        var followRig = follow.AddComponent<CameraRig>();
        followRig.Camera = cam;
        followRig.LookAt = aim.Transform;
        follow.AddComponent<HightAdjust>();
        follow.SetActive(false);

        var menu = world.CreateObject("Menu camera");
        var face = world.CreateChild("Face", runner.Object);
        face.Transform.LocalPosition = new Vector3(0.3f, 1.05f, 0f);
        var menuRig = menu.AddComponent<CameraRig>();
        menuRig.Camera = cam;
        menuRig.Follow = runner.Transform;
        menuRig.Offset = MenuOffset;
        menuRig.LookAt = face.Transform;
        return new LevelCameras(cam, chase, menu, drunk);
    }
}
