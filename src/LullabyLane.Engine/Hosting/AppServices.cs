namespace LullabyLane.Engine.Hosting;

/// <summary>The application services the host owns and hands to the engine and the game; each can be swapped for tests.</summary>
public sealed class AppServices : IDisposable
{
    public required ILog Log { get; init; }

    /// <summary>The folder for saved data and the log, already created.</summary>
    public required string DataFolder { get; init; }

    public required UrlOpener Urls { get; init; }

    public InternetCheck Internet { get; init; } = new();

    public SystemInfo SystemInfo { get; init; } = new();

    public AppInfo AppInfo { get; init; } = new();

    public LowMemoryNotifier LowMemory { get; init; } = new();

    /// <summary>The vibrator; the desktop turns pulses into a small camera shake.</summary>
    public IDevicePulse Pulse { get; set; } = new RecordingPulse();

    /// <summary>Services for a headless run: a given log, a data folder that is only created when something is saved, no network.</summary>
    public static AppServices CreateHeadless(ILog log, string dataFolder, string contentFolder) => new()
    {
        Log = log,
        DataFolder = dataFolder,
        Urls = new UrlOpener(contentFolder, log, launcher: _ => log.Info("headless: no browser to open")),
        Internet = new InternetCheck { Override = false },
    };

    /// <summary>
    /// The real services of a desktop run: the resolved data folder, locked for this game alone, a console-and-file
    /// log, and a running internet check unless offline.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another running game holds the data folder.</exception>
    /// <exception cref="IOException">The data folder cannot be created.</exception>
    public static AppServices CreateDefault(string? dataFolderFlag, string contentFolder, bool offline)
    {
        string dataFolder = Hosting.DataFolder.Resolve(dataFolderFlag);
        // Taken before the log opens, so a second copy writes nothing into the first one's files.
        var folderLock = DataFolderLock.Take(dataFolder);
        var log = new EngineLog(dataFolder);
        var services = new AppServices
        {
            Log = log,
            FolderLock = folderLock,
            DataFolder = dataFolder,
            Urls = new UrlOpener(contentFolder, log),
            Internet = new InternetCheck { Override = offline ? false : null },
        };
        if (!offline) services.Internet.Start();
        if (folderLock.NotHeldBecause is { } why) log.Error($"Running without a lock on the data folder: {why}; a second copy of the game on it would not be stopped.");
        return services;
    }

    /// <summary>Held while the game runs on its data folder; none in headless worlds made for tests.</summary>
    private DataFolderLock? FolderLock { get; init; }

    public void Dispose()
    {
        Internet.Dispose();
        (Log as IDisposable)?.Dispose();
        FolderLock?.Dispose();
    }
}
