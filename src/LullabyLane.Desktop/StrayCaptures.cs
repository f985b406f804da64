namespace LullabyLane.Desktop;

/// <summary>
/// Raylib saves a capture of its own whenever F12 is pressed, as screenshotNNN.png in the folder the window was opened
/// from, which for a player is wherever the game was launched (often the home folder). The game's own F12 already
/// saves a proper capture into the data folder, so the window is opened from a scratch folder there, and what raylib
/// leaves in it is cleared after each F12.
/// </summary>
internal sealed class StrayCaptures
{
    private readonly string? _folder;

    private StrayCaptures(string? folder) => _folder = folder;

    /// <summary>Runs <paramref name="openWindow"/> with the working folder set to the scratch folder, then puts it back.</summary>
    public static StrayCaptures OpenWindowAside(string dataFolder, Action openWindow, Action<string> warn)
    {
        string folder = Path.Combine(dataFolder, "window");
        string previous;
        try
        {
            previous = Directory.GetCurrentDirectory();
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"The window opens from the launch folder ({e.Message}), so F12 may leave a second capture there");
            openWindow();
            return new StrayCaptures(null);
        }
        try { openWindow(); }
        finally { Directory.SetCurrentDirectory(previous); }
        return new StrayCaptures(folder);
    }

    /// <summary>Removes raylib's own captures; called after the frame in which F12 was pressed has been presented.</summary>
    public void Clear()
    {
        if (_folder is null) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(_folder, "screenshot???.png")) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A capture left in the game's own scratch folder harms nothing; the next F12 tries again.
        }
    }
}
