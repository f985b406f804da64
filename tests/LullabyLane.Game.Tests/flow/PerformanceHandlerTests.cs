/*
 * Tests how PerformanceHandler turns memory and battery into a quality level and a target frame
 * rate. The simulated device values must be set before the component is added and the host
 * stepped, since the handler reads them as it starts. The results are read from AppInfo and from
 * the handler's static state, which outlives a scene change and lets a later handler see that one
 * is already in charge.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class PerformanceHandlerTests : GameFixture
{
    /// <summary>
    /// Each upper bound belongs to the lower tier: 1024 MB is tier 0 and 1025 MB is tier 1. The
    /// rows sit on both sides of each step, so a shifted comparison shows up at once.
    /// </summary>
    [Theory]
    [InlineData(512, 0)]
    [InlineData(1024, 0)]
    [InlineData(1025, 1)]
    [InlineData(2048, 1)]
    [InlineData(2049, 2)]
    [InlineData(3072, 2)]
    [InlineData(3073, 3)]
    [InlineData(4096, 3)]
    [InlineData(4097, 4)]
    [InlineData(6144, 4)]
    [InlineData(6145, 5)]
    [InlineData(65536, 5)]
    public void Memory_picks_the_tier(int megabytes, int tier) => Assert.Equal(tier, PerformanceHandler.RamIndex(megabytes));

    /// <summary>
    /// The battery counts as low above 0 and up to 0.15 unless it is charging; Full, NotCharging
    /// and Unknown do not lift the limit. A level of 0 or the unknown value is not taken as low. A
    /// low battery brings the frame rate down one step, 60 to 30 at 3072 MB and 90 to 60 at 8192
    /// MB, and leaves the quality level as it was.
    /// </summary>
    [Theory]
    [InlineData(3072, 1.0f, BatteryState.Discharging, 0, 60, false)]
    [InlineData(3072, 0.10f, BatteryState.Discharging, 0, 30, true)]
    [InlineData(3072, 0.15f, BatteryState.Full, 0, 30, true)]
    [InlineData(3072, 0.10f, BatteryState.Unknown, 0, 30, true)]
    [InlineData(3072, 0.10f, BatteryState.Charging, 0, 60, false)]
    [InlineData(3072, 0.16f, BatteryState.Discharging, 0, 60, false)]
    [InlineData(3072, 0f, BatteryState.Discharging, 0, 60, false)]
    [InlineData(3072, SystemInfo.UnknownBatteryLevel, BatteryState.Unknown, 0, 60, false)]
    [InlineData(1024, 1.0f, BatteryState.Unknown, 0, 30, false)]
    [InlineData(4096, 1.0f, BatteryState.Unknown, 1, 60, false)]
    [InlineData(8192, 1.0f, BatteryState.Unknown, 2, 90, false)]
    [InlineData(8192, 0.05f, BatteryState.NotCharging, 2, 60, true)]
    public void Start_up_sets_quality_and_frame_rate_by_memory_and_battery(
        int megabytes, float battery, BatteryState state, int quality, int frameRate, bool batteryLow)
    {
        var info = World.App.SystemInfo;
        info.SimulatedMemoryMegabytes = megabytes;
        info.SimulatedBatteryLevel = battery;
        info.SimulatedBatteryState = state;

        var handler = World.CreateObject("Performance").AddComponent<PerformanceHandler>();
        Host.Step();

        Assert.Equal((quality, frameRate, batteryLow), (World.App.AppInfo.QualityLevel, World.App.AppInfo.TargetFrameRate, PerformanceHandler.BatteryWasLow));
        Assert.Equal(batteryLow, handler.ResAlreadyOptimzied);
    }

    [Fact]
    public void The_low_memory_warning_drops_to_the_profile_s_lowest_frame_rate()
    {
        // 5000 MB falls in tier 4, which starts at 90 frames. The battery is nearly full, so the
        // drop to 60 and the flag can come from the memory warning alone.
        World.App.SystemInfo.SimulatedMemoryMegabytes = 5000;
        World.App.SystemInfo.SimulatedBatteryLevel = 0.9f;
        var handler = World.CreateObject("Performance").AddComponent<PerformanceHandler>();
        Host.Step();
        Assert.Equal(90, World.App.AppInfo.TargetFrameRate);

        World.App.LowMemory.Raise();

        Assert.Equal(60, World.App.AppInfo.TargetFrameRate);
        Assert.True(handler.ResAlreadyOptimzied);
    }

    [Fact]
    public void A_handler_a_later_scene_brings_along_removes_itself_and_the_first_keeps_its_profile()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 3072;
        World.App.SystemInfo.SimulatedBatteryLevel = 0.9f;
        PerformanceHandler? first = null, second = null;
        // Scenes are numbered in the order they are added, so Splash is 0 and Level is 1 in the
        // loads below.
        World.Scenes.Add("Splash", _ => first = World.CreateObject("Performance").AddComponent<PerformanceHandler>());
        World.Scenes.Add("Level", _ => second = World.CreateObject("Performance").AddComponent<PerformanceHandler>());
        World.Scenes.LoadAsync(0);
        Host.Step(2);
        var profile = PerformanceHandler.CurrentProfile;

        // With 8192 MB a new handler would choose 90 frames. The 60 at the end therefore proves
        // that the second one removed itself without applying a profile.
        World.App.SystemInfo.SimulatedMemoryMegabytes = 8192;
        World.Scenes.LoadAsync(1);
        Host.Step(2);

        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.True(PerformanceHandler.hasInitialized);
        Assert.Equal(profile, PerformanceHandler.CurrentProfile);
        Assert.Equal(60, World.App.AppInfo.TargetFrameRate);
    }
}
