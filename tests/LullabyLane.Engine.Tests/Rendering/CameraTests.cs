/*
 * Checks how a camera maps world points to the screen and back, what it culls, and how the render
 * system orders cameras and picks the main one. MakeCamera sets the screen size first, because the
 * aspect ratio of the view follows from it. Screen points have x and y in pixels, with y growing
 * downwards, and z as the distance ahead of the camera in world units.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class CameraTests : Fixture
{
    /// <summary>
    /// The screen size belongs to the app and not to the camera, so it applies to every camera in
    /// the test's world.
    /// </summary>
    private Camera MakeCamera(int width, int height, Vector3 position, Vector3 euler = default)
    {
        World.App.AppInfo.ScreenWidth = width;
        World.App.AppInfo.ScreenHeight = height;
        var camera = World.CreateObject("cam").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    /// <summary>
    /// The default tolerance suits pixels; checks in world units pass a tighter one.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<int, int> ScreenSizes => new() { { 540, 960 }, { 1080, 2340 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void World_points_land_where_the_eye_expects(int width, int height)
    {
        var camera = MakeCamera(width, height, new Vector3(0, 2, -10));
        // Half of the 60 degree view is 30, so at distance 10 the view reaches 10 x tan 30 = 5.77
        // up and down. On a 540 x 960 screen the aspect is 0.5625, which gives 3.25 to each side.
        float d = 10f, tanHalf = MathF.Tan(30f * Angles.Deg2Rad), aspect = (float)width / height;

        Near(new Vector3(width / 2f, height / 2f, d), camera.WorldToScreenPoint(new Vector3(0, 2, 0)));
        // The edges of a 60 degree vertical view: y counts from the top of the window.
        Near(new Vector3(width / 2f, 0f, d), camera.WorldToScreenPoint(new Vector3(0, 2 + d * tanHalf, 0)));
        Near(new Vector3(width, height / 2f, d), camera.WorldToScreenPoint(new Vector3(d * tanHalf * aspect, 2, 0)));

        var rightUp = camera.WorldToScreenPoint(new Vector3(1, 3, 0));
        Assert.True(rightUp.X > width / 2f && rightUp.Y < height / 2f, $"right and up went to {rightUp}");
        // A point behind the camera is told by its negative depth; x and y alone would not show
        // it.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 2, -20)).Z < 0f);
    }

    [Fact]
    public void A_turned_camera_sees_along_its_forward_and_its_rays_go_back_through_the_points()
    {
        var camera = MakeCamera(540, 960, new Vector3(5, 1, 0), new Vector3(20, 90, 0)); // looking along +x, tipped down
        // A point straight ahead must land in the middle of the screen with its distance as depth,
        // whatever the turn.
        var ahead = camera.Transform.Position + camera.Transform.Forward * 7f;
        Near(new Vector3(270, 480, 7), camera.WorldToScreenPoint(ahead));
        // Turned to +x, the world's -z is on the camera's right.
        Assert.True(camera.WorldToScreenPoint(ahead + new Vector3(0, 0, -1)).X > 270f);

        foreach (var p in new[] { new Vector3(9, 0, 1), new Vector3(12, -2, -3), ahead })
        {
            var screen = camera.WorldToScreenPoint(p);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            var toPoint = p - ray.Origin;
            // Projects the point onto the ray to find how far along it lies, which needs a
            // direction of length one. The point found there matches only if the ray passes
            // through the original.
            float along = Vector3.Dot(toPoint, ray.Direction);
            Near(p, ray.GetPoint(along), 1e-3f);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -5f, false)]    // behind
    [InlineData(0f, 0f, 140f, false)]   // beyond the far clip
    [InlineData(60f, 0f, 10f, false)]   // far off to the side
    [InlineData(0f, 0f, 99f, true)]     // overlapping the far clip
    public void Culling_skips_what_the_camera_cannot_see(float x, float y, float z, bool visible)
    {
        var camera = MakeCamera(540, 960, Vector3.Zero);
        // The boxes are 2 units wide, so the one at z = 99 spans 98..100 and is still inside,
        // while the one at 140 begins at 139. At z = 10 the view is only about 3 units wide to
        // each side, far short of x = 60.
        camera.FarClip = 100f;
        var box = Bounds.FromCenter(new Vector3(x, y, z), new Vector3(2f));
        Assert.Equal(visible, camera.IsVisible(box));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_and_cameras_draw_in_depth_order()
    {
        var renders = World.System<RenderSystem>();
        var ui = World.CreateObject("ui").AddComponent<Camera>();
        ui.Depth = 5;
        var menu = World.CreateObject("menu").AddComponent<Camera>();
        menu.Depth = -1;
        // The menu camera was added second but has the lower depth, so it draws first.
        Assert.Same(menu, renders.MainCamera); // nothing tagged: the first that draws

        var main = World.CreateObject("main");
        main.Tag = Camera.MainCameraTag;
        var mainCamera = main.AddComponent<Camera>();
        // The tagged camera keeps its default depth, which falls between -1 and 5.
        Assert.Equal(new[] { menu, mainCamera, ui }, renders.Cameras);
        Assert.Same(mainCamera, Camera.Main(World));

        // A change of depth reorders the list at once, without a step.
        ui.Depth = -3;
        Assert.Equal(new[] { ui, menu, mainCamera }, renders.Cameras);
        main.SetActive(false);
        // With the tagged camera inactive the choice falls back to the first in drawing order, now
        // the ui camera at depth -3.
        Assert.Same(ui, renders.MainCamera);
    }
}
