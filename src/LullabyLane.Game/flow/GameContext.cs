using LullabyLane.Engine.Core;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The world the game runs in, for the code that has no component to reach it through (<see cref="GameData"/>, the
/// services' static <c>Instance</c>, the analytics calls). <see cref="GameBoot.Install"/> sets it for the code that
/// runs from there on (the flow of calls that installed it, awaits included), so tests running side by side each
/// see their own world; everything shared lives in that world's <see cref="GameGlobals"/>.
/// </summary>
public static class GameContext
{
    private static readonly AsyncLocal<World?> Installed = new();

    public static bool IsInstalled => Installed.Value is not null;

    /// <exception cref="InvalidOperationException">No world has been installed.</exception>
    public static World World => Installed.Value ?? throw NotInstalled();

    /// <summary>The installed world's globals.</summary>
    public static GameGlobals Globals => GameGlobals.Of(World);

    /// <summary>The one reporter every analytics event goes through.</summary>
    public static AnalyticsReporter Analytics => Globals.Analytics ?? throw NotInstalled();

    /// <summary>The ad layer's shared pieces: the presenter that draws ads, the debug switch, the toast.</summary>
    public static AdPlatform Ads => Globals.Ads ?? throw NotInstalled();

    /// <summary>The installed world's one <typeparamref name="T"/>.</summary>
    public static T Shared<T>() where T : class, new() => Globals.Get<T>();

    /// <summary>As <see cref="Shared{T}"/>, or null while no world is installed (a service asked for before the game starts).</summary>
    public static T? SharedOrNull<T>() where T : class, new() => Installed.Value is { } world ? GameGlobals.Of(world).Get<T>() : null;

    /// <summary>Makes <paramref name="target"/> the game's world, with a fresh reporter and ad layer over its data folder.</summary>
    public static void Install(World target)
    {
        Installed.Value = target;
        GameGlobals.Of(target).StartServices();
    }

    private static InvalidOperationException NotInstalled() =>
        new("The game is not installed in a world yet; GameBoot.Install(world) must run first.");
}
