/*
 * Checks a rig that places a camera at an offset from a follow point: its target if it has one,
 * otherwise the rig's own object. The placing has to come after the frame updates, so a test moves
 * or sets things, steps the host and compares world positions. With a look-at target the camera
 * also turns; without one its rotation is left alone.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class CameraRigTests : Fixture
{
    /// <summary>Moves its object forward in the frame updates, as a follow script or a runner does.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// One unit per frame whatever the frame time, so after n steps the object stands at z = n.
        /// </summary>
        protected override void OnFrame() => Transform.Position += new Vector3(0, 0, 1);
    }

    private (CameraRig Rig, Camera Camera) MakeRig(Vector3 offset)
    {
        var rig = World.CreateObject("follow camera").AddComponent<CameraRig>();
        rig.Offset = offset;
        // The camera goes on a child and is not handed to the rig, which has to find it there.
        var camera = World.CreateChild("eye", rig.Object).AddComponent<Camera>();
        return (rig, camera);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_camera_stands_at_the_offset_from_where_the_follow_point_ended_this_frame()
    {
        var (rig, camera) = MakeRig(new Vector3(0, 3, -5));
        rig.AddComponent<Walker>();
        camera.Transform.EulerAngles = new Vector3(25, 0, 0);
        var tilt = camera.Transform.Rotation;

        Host.Step(3);
        // Three steps put the walker at z = 3, and 3 - 5 = -2. Placing the camera before the
        // walker moved would give -3.
        Near(new Vector3(0, 3, -2), camera.Transform.Position); // no frame of lag behind the walker
        Assert.Equal(tilt, camera.Transform.Rotation); // without a look-at target the authored tilt stays

        rig.Offset = new Vector3(0, 3, -6); // the height adjuster pulling the camera back
        Host.Step();
        Near(new Vector3(0, 3, 4 - 6), camera.Transform.Position);
    }

    [Fact]
    public void A_follow_target_and_a_look_at_target_steer_the_camera_until_they_are_destroyed()
    {
        var (rig, camera) = MakeRig(new Vector3(0, 2, -4));
        var runner = World.CreateObject("runner");
        runner.Transform.Position = new Vector3(3, 0, 10);
        var baby = World.CreateObject("baby");
        baby.Transform.Position = new Vector3(3, 1, 20);
        rig.Follow = runner.Transform;
        rig.LookAt = baby.Transform;

        Host.Step();
        // The runner's position plus the offset: (3, 0, 10) + (0, 2, -4).
        Near(new Vector3(3, 2, 6), camera.Transform.Position);
        Near(Vector3.Normalize(baby.Transform.Position - camera.Transform.Position), camera.Transform.Forward);

        World.Destroy(runner);
        World.Destroy(baby);
        // Destruction waits for the end of the frame, so the second step is the first that runs
        // without the targets.
        Host.Step(2);
        // Taken once the targets are gone: the camera keeps the turn it had last and does not
        // swing back.
        var turned = camera.Transform.Rotation;
        Near(new Vector3(0, 2, -4), camera.Transform.Position); // back beside the rig's own object
        Host.Step();
        Assert.Equal(turned, camera.Transform.Rotation);
    }

    [Fact]
    public void A_rig_never_moves_its_own_object_so_the_offset_cannot_pile_up()
    {
        var rig = World.CreateObject("follow camera").AddComponent<CameraRig>();
        rig.Offset = new Vector3(0, 1, 0);
        // Camera and rig share one object here, so moving the camera would move the follow point
        // too and add the offset in each frame, reaching y = 5 after five steps.
        rig.Camera = rig.AddComponent<Camera>();
        Host.Step(5);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);
    }
}
