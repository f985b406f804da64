namespace LullabyLane.Engine.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: two would splice their analytics
/// lines, lose log lines and overwrite each other's saves.
/// </summary>
/// <remarks>
/// The lock is the system's own file lock on <see cref="FileName"/>, held for as long as the game runs (on Unix
/// .NET takes flock(2) for an exclusive open, which a file opened only to read can hold too). The system lets go of
/// it when the process ends however it ends, so a killed game leaves no stale lock; the file itself staying behind
/// means nothing.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lullaby-lane.lock";

    // What an open reports when another open holds the file exclusively: Windows' sharing violation, or flock(2)'s
    // EWOULDBLOCK, which .NET passes on as the error number itself (11 on Linux, 35 on macOS).
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string? notHeldBecause)
    {
        _file = file;
        NotHeldBecause = notHeldBecause;
    }

    /// <summary>Why no lock is held, for the log: a folder that cannot be written has no lock file and needs none, as nothing can be saved there anyway.</summary>
    public string? NotHeldBecause { get; }

    /// <summary>Takes the lock on <paramref name="folder"/>, which must exist.</summary>
    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(Open(folder, path, FileMode.OpenOrCreate, FileAccess.ReadWrite), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not DataFolderInUseException)
        {
            // A folder made read-only since the last run still has its lock file, and reading it is enough to lock it.
            if (!File.Exists(path)) return new DataFolderLock(null, $"{path} cannot be made ({e.Message})");
            try
            {
                return new DataFolderLock(Open(folder, path, FileMode.Open, FileAccess.Read), null);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException && again is not DataFolderInUseException)
            {
                return new DataFolderLock(null, $"{path} cannot be opened ({again.Message})");
            }
        }
    }

    public void Dispose() => _file?.Dispose();

    private static FileStream Open(string folder, string path, FileMode mode, FileAccess access)
    {
        try
        {
            return new FileStream(path, mode, access, FileShare.None);
        }
        catch (IOException e) when (e.HResult is SharingViolation or LinuxWouldBlock or MacWouldBlock)
        {
            throw new DataFolderInUseException(folder, e);
        }
    }
}

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"Lullaby Lane is already running with the data folder {folder}; close it first, or give this one another folder with --data-dir.", inner)
{
    public string Folder { get; } = folder;
}
