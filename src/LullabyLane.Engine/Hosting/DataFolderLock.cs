namespace LullabyLane.Engine.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: two would splice their analytics
/// lines, lose log lines and overwrite each other's saves.
/// </summary>
/// <remarks>
/// The lock is the system's own file lock on <see cref="FileName"/>, held for as long as the game runs (on Unix
/// .NET takes flock(2) for an exclusive open). The system lets go of it when the process ends however it ends, so a
/// killed game leaves no stale lock; the file itself staying behind means nothing.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lullaby-lane.lock";

    // What an open reports when another open holds the file exclusively: Windows' sharing violation, or flock(2)'s
    // EWOULDBLOCK, which .NET passes on as the error number itself (11 on Linux, 35 on macOS).
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock on <paramref name="folder"/>, which must exist.</summary>
    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    /// <exception cref="IOException">The lock file cannot be made; the message says why.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is SharingViolation or LinuxWouldBlock or MacWouldBlock)
        {
            throw new DataFolderInUseException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {folder} cannot be locked for this game ({e.Message}); choose another with --data-dir or {DataFolder.EnvironmentVariable}.", e);
        }
    }

    public void Dispose() => _file.Dispose();
}

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"Lullaby Lane is already running with the data folder {folder}; close it first, or give this one another folder with --data-dir.", inner)
{
    public string Folder { get; } = folder;
}
