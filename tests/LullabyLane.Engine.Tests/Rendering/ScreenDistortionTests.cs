/*
 * Checks the limits of ScreenDistortion's strength and that the headless renderer reports the
 * strength in effect on the main camera. The reported value is read after a host step, so each
 * change to the filter is followed by Host.Step before the assertion.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class ScreenDistortionTests : Fixture
{
    /// <summary>
    /// NaN needs its own handling: it fails every comparison, so an ordinary clamp would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Strength_stays_between_none_and_full(float given, float kept)
    {
        var filter = World.CreateObject("cam").AddComponent<ScreenDistortion>();
        filter.Strength = given;
        Assert.Equal(kept, filter.Strength);
    }

    [Fact]
    public void The_headless_renderer_reports_what_the_main_cameras_filter_shows()
    {
        var renderer = new HeadlessRenderer();
        Host.Renderer = renderer;
        var camera = World.CreateObject("cam").AddComponent<Camera>();
        var filter = camera.AddComponent<ScreenDistortion>();
        Host.Step();
        Assert.Equal(0f, renderer.DistortionShown); // on, but a new filter starts at no strength

        filter.Strength = 0.6f;
        Host.Step();
        Assert.Equal(0.6f, renderer.DistortionShown);

        filter.Enabled = false;
        Host.Step();
        Assert.Equal(0f, renderer.DistortionShown);
        Assert.Equal(0.6f, filter.Strength); // switching off keeps the strength for the next time
    }
}
