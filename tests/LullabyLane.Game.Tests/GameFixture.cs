using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests;

/// <summary>
/// A fresh headless game per test: its own world (so its own services and globals), its own temporary data folder (removed afterwards),
/// the game installed in the world with a manual ad presenter, and component failures stopping the test.
/// The analytics services start at once, as they do after the privacy notice, unless a test asks otherwise.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected readonly MemoryLog Log = new();
    protected readonly HeadlessAdPresenter Presenter = new();
    private readonly List<HeadlessHost> _restarted = [];

    protected GameFixture(bool startAnalytics = true, float frameTime = 1f / 60f)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "lullaby-lane-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost(Log, frameTime, dataFolder: DataFolder);
        World.ContinueAfterComponentErrors = false;
        GameContext.Install(World);
        GameContext.Ads.Presenter = Presenter;
        if (startAnalytics)
        {
            Analytics.InitializeFirstService();
            Analytics.InitializeSecondService();
        }
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    protected string DataFolder { get; }

    protected AnalyticsReporter Analytics => GameContext.Analytics;

    protected IReadOnlyList<AnalyticsEvent> Recorded => Analytics.Recorder.Events;

    /// <summary>Sizes the world's screen as a window of this many pixels, for the renderer and the interface alike.</summary>
    protected void UseWindow(int width, int height)
    {
        World.App.AppInfo.ScreenWidth = width;
        World.App.AppInfo.ScreenHeight = height;
        World.System<Engine.UI.UISystem>().SetScreenSize(width, height);
    }

    /// <summary>A second world over the same data folder, as the game after a restart.</summary>
    protected World Restart() => RestartHost().World;

    /// <summary>As <see cref="Restart"/>, with the host that steps the new world.</summary>
    protected HeadlessHost RestartHost()
    {
        World.SaveStore();
        return Adopt(new HeadlessHost(new MemoryLog(), dataFolder: DataFolder));
    }

    /// <summary>Makes <paramref name="host"/> the game's world and disposes it with the fixture.</summary>
    protected HeadlessHost Adopt(HeadlessHost host)
    {
        _restarted.Add(host);
        GameContext.Install(host.World);
        return host;
    }

    public void Dispose()
    {
        foreach (var host in _restarted) host.Dispose();
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
