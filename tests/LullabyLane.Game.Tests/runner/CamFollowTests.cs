/*
 * Checks where CamFollow puts the camera when follow is called by hand, when auto mode moves it
 * after a frame, and when QuickFollow works out a position. Camera supplies one fixed layout, so
 * the results differ only by mode.
 */
using System.Numerics;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Tests.Runner;

public sealed class CamFollowTests : GameFixture
{
    /// <summary>
    /// Target (3, 1, 10) plus offset (0, 4, -6) gives Y 5 and Z 4. The camera starts at 9 on every
    /// axis, so a 9 in a result means it was not moved.
    /// </summary>
    private CamFollow Camera(bool auto, bool excludeX, bool withTarget)
    {
        var target = World.CreateObject("Target");
        target.Transform.Position = new Vector3(3f, 1f, 10f);
        var camera = World.CreateObject("Camera").AddComponent<CamFollow>();
        camera.Transform.Position = new Vector3(9f, 9f, 9f);
        camera.offset = new Vector3(0f, 4f, -6f);
        camera.Auto = auto;
        camera.ExcludeX = excludeX;
        if (withTarget) camera.Target = target.Transform;
        return camera;
    }

    /// <summary>
    /// By hand the target's X of 3 becomes 2, a division by 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 2f)]
    [InlineData(true, false, true, 9f)]
    [InlineData(false, false, false, 9f)]
    public void Follow_places_the_camera_with_the_sideways_part_divided_and_does_nothing_in_auto_or_without_a_target(
        bool auto, bool excludeX, bool withTarget, float x)
    {
        var camera = Camera(auto, excludeX, withTarget);
        camera.follow();
        Assert.Equal(x, camera.Transform.Position.X);
    }

    /// <summary>
    /// Auto mode divides X by 2, giving 1.5, or by 5 with ExcludeX, giving 0.6.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0.6f)]
    public void In_auto_mode_the_camera_places_itself_after_the_frame(bool excludeX, float x)
    {
        var camera = Camera(auto: true, excludeX, withTarget: true);
        Host.Step();
        Assert.Equal(new Vector3(x, 5f, 4f), camera.Transform.Position);
    }

    [Fact]
    public void A_quick_follow_halves_the_sideways_position()
    {
        var camera = Camera(auto: true, excludeX: false, withTarget: true);
        camera.QuickFollow();
        // The computed position is read from desirPos, not from the camera's transform.
        Assert.Equal(new Vector3(1.5f, 5f, 4f), camera.desirPos);
    }
}
