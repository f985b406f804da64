using LullabyLane.Engine.Core;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The running game's world and its application-wide services, for the code that has no component to reach them
/// through (<see cref="GameData"/>, the singletons' lookups, the analytics calls). <see cref="GameBoot.Install"/> sets
/// it once per world; tests install a fresh world per test after <see cref="GameStatics.Reset"/>.
/// </summary>
public static class GameContext
{
    private static World? InstalledWorld;
    private static AnalyticsReporter? InstalledAnalytics;
    private static AdPlatform? InstalledAds;

    static GameContext() => GameStatics.Register(Clear);

    public static bool IsInstalled => InstalledWorld is not null;

    /// <exception cref="InvalidOperationException">No world has been installed.</exception>
    public static World World => InstalledWorld ?? throw NotInstalled();

    /// <summary>The one reporter every analytics event goes through.</summary>
    public static AnalyticsReporter Analytics => InstalledAnalytics ?? throw NotInstalled();

    /// <summary>The ad layer's shared pieces: the presenter that draws ads, the debug switch, the toast.</summary>
    public static AdPlatform Ads => InstalledAds ?? throw NotInstalled();

    /// <summary>Makes <paramref name="target"/> the game's world, with a fresh reporter and ad layer over its data folder.</summary>
    public static void Install(World target)
    {
        Clear();
        InstalledWorld = target;
        InstalledAnalytics = AnalyticsReporter.CreateDefault(target);
        InstalledAds = new AdPlatform(target);
    }

    private static void Clear()
    {
        InstalledAnalytics?.Dispose();
        InstalledAnalytics = null;
        InstalledAds = null;
        InstalledWorld = null;
    }

    private static InvalidOperationException NotInstalled() =>
        new("The game is not installed in a world yet; GameBoot.Install(world) must run first.");
}
