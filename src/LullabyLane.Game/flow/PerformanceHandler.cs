using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Picks the quality level and target frame rate by the device's memory at start-up, and falls back to the
/// profile's lowest frame rate (freeing what it can) when the battery starts low or the system runs short of memory.
/// One handler lives for the whole run; a copy a later scene brings along removes itself.
/// </summary>
public sealed class PerformanceHandler : AppWideService<PerformanceHandler>
{
    /// <summary>The profiles by memory tier: up to 1, 2, 3, 4, 6 GB and above.</summary>
    public static readonly IReadOnlyList<PerformanceData> Profiles =
    [
        new(0, 15f, false, new Vector2(30, 30), new Vector2(0.5f, 0.6f)),
        new(0, 15f, false, new Vector2(30, 30), new Vector2(0.5f, 0.6f)),
        new(0, 20f, false, new Vector2(30, 60), new Vector2(0.6f, 0.7f)),
        new(1, 30f, true, new Vector2(30, 60), new Vector2(0.7f, 0.8f)),
        new(2, 50f, true, new Vector2(60, 90), new Vector2(0.8f, 1.0f)),
        new(2, 50f, true, new Vector2(60, 90), new Vector2(0.8f, 1.0f)),
    ];

    private static readonly int[] TierCeilingsMegabytes = [1024, 2048, 3072, 4096, 6144];

    private const float LowBatteryLevel = 0.15f;

    /// <summary>The profile chosen at start-up.</summary>
    public static PerformanceData CurrentProfile { get => Started.Profile; private set => Started.Profile = value; }

    /// <summary>The battery was low (and not charging) at start-up.</summary>
    public static bool BatteryWasLow { get => Started.BatteryLow; private set => Started.BatteryLow = value; }

    /// <summary>A handler is alive; later copies remove themselves.</summary>
    public static bool hasInitialized => Instance is not null;

    private static StartFacts Started => GameContext.Shared<StartFacts>();

    /// <summary>The screen size in pixels when the handler started.</summary>
    public Vector2 DefaultResolution { get; private set; }

    /// <summary>The low-resource measures have run at least once.</summary>
    public bool ResAlreadyOptimzied { get; private set; }

    private AppInfo App => World.App.AppInfo;

    private bool IsTheHandler => Instance == this;

    /// <summary>The memory tier 0..5 of a device with this much memory.</summary>
    public static int RamIndex(int memoryMegabytes)
    {
        for (int tier = 0; tier < TierCeilingsMegabytes.Length; tier++)
            if (memoryMegabytes <= TierCeilingsMegabytes[tier]) return tier;
        return TierCeilingsMegabytes.Length;
    }

    /// <summary>The memory tier of this device.</summary>
    public int RamIndex() => RamIndex(World.App.SystemInfo.MemoryMegabytes);

    /// <summary>Applies the profile's quality level and its highest frame rate.</summary>
    public void SetQuality()
    {
        App.QualityLevel = CurrentProfile.QualityIndex;
        SetTargetFrameRate((int)CurrentProfile.MinMaxFramesRate.Y);
    }

    /// <summary>Frees unused content and memory and drops to the profile's lowest frame rate.</summary>
    public void Optimize_OnLowMemory()
    {
        int unloaded = World.Content.UnloadUnused();
        GC.Collect();
        SetTargetFrameRate((int)CurrentProfile.MinMaxFramesRate.X);
        ResAlreadyOptimzied = true;
        World.Log.Info($"Low resources: released {unloaded} cached assets, frame rate {App.TargetFrameRate}");
    }

    public void SetTargetFrameRate(int targetFPS)
    {
        if (App.TargetFrameRate != targetFPS) App.TargetFrameRate = targetFPS;
    }

    protected override void OnCreated() => ClaimOrLeave();

    protected override void OnEnabled()
    {
        if (IsTheHandler) World.App.LowMemory.Raised += OnLowMemory;
    }

    protected override void OnFirstFrame()
    {
        if (!IsTheHandler) return;
        DefaultResolution = new Vector2(App.ScreenWidth, App.ScreenHeight);
        CurrentProfile = Profiles[RamIndex()];
        SetQuality();

        var info = World.App.SystemInfo;
        float battery = info.BatteryLevel;
        // A level of 0 or below means the battery is unknown (or absent), never that it is empty.
        BatteryWasLow = battery > 0f && battery <= LowBatteryLevel && info.BatteryState != BatteryState.Charging;
        if (BatteryWasLow) Optimize_OnLowMemory();
    }

    protected override void OnDisabled()
    {
        if (IsTheHandler) World.App.LowMemory.Raised -= OnLowMemory;
    }

    private void OnLowMemory()
    {
        try
        {
            Optimize_OnLowMemory();
        }
        catch (Exception e)
        {
            // Freeing memory is a courtesy to the system; failing at it must never take the game down.
            World.Log.Error($"Low-memory measures failed: {e.GetType().Name}: {e.Message}");
        }
    }

    // What the start-up found, kept by the world for the whole run.
    private sealed class StartFacts
    {
        public PerformanceData Profile;
        public bool BatteryLow;
    }
}
