namespace LullabyLane.Engine.Hosting;

/// <summary>Finds and creates the folder where the game keeps its saved data and its log.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "LULLABY_DATA_DIR";

    private const string AppFolderName = "lullaby-lane";

    /// <summary>
    /// The first that is set of: <paramref name="explicitPath"/> (the --data-dir flag), LULLABY_DATA_DIR,
    /// $XDG_DATA_HOME/lullaby-lane, ~/.local/share/lullaby-lane; made absolute and created.
    /// </summary>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    /// <param name="home">The user's home folder; the real one when null.</param>
    /// <exception cref="IOException">The folder cannot be named exactly, or cannot be created; the message names it.</exception>
    public static string Resolve(string? explicitPath, Func<string, string?>? environment = null, string? home = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // Unverified: the verified form answers "" for a home folder it cannot read, which would read as having none.
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        string path = Path.GetFullPath(Choose(explicitPath, environment, home));
        // .NET reads names that are not UTF-8 with U+FFFD in place of the bytes it could not take: creating that
        // name would keep the player's data in a folder they never named, and look for it there next time.
        if (path.Contains('\uFFFD'))
            throw new IOException($"The data folder {path} is not a UTF-8 name, so it cannot be used as given (\uFFFD marks what could not be read); choose another with --data-dir or {EnvironmentVariable}.");
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {path} cannot be created ({e.Message}); choose another with --data-dir or {EnvironmentVariable}.", e);
        }
        return path;
    }

    private static string Choose(string? explicitPath, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(explicitPath)) return ExpandHome(explicitPath, home);
        string? fromVariable = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromVariable)) return ExpandHome(fromVariable, home);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, AppFolderName);
        if (string.IsNullOrEmpty(home))
            throw new IOException($"There is no home folder to keep data in; choose a folder with --data-dir or {EnvironmentVariable}.");
        if (!Directory.Exists(home))
            throw new IOException($"The home folder {home} cannot be reached (it is missing, or a folder on its way cannot be opened); choose a folder with --data-dir or {EnvironmentVariable}.");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>A quoted "~/saves" reaches us unexpanded by the shell; read it as the player meant it.</summary>
    private static string ExpandHome(string path, string home) =>
        path == "~" ? home
        : path.StartsWith("~/", StringComparison.Ordinal) && home.Length > 0 ? Path.Combine(home, path[2..])
        : path;
}
