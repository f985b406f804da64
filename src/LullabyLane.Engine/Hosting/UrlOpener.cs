using System.ComponentModel;
using System.Diagnostics;

namespace LullabyLane.Engine.Hosting;

/// <summary>Opens web pages and the game's own content files in the system browser, and refuses every other URL.</summary>
public sealed class UrlOpener
{
    private readonly string _contentFolder;
    private readonly ILog _log;

    /// <param name="contentFolder">The only folder whose files a file URL may name.</param>
    /// <param name="launcher">Starts the browser process; tests pass one that records instead.</param>
    public UrlOpener(string contentFolder, ILog log, Action<ProcessStartInfo>? launcher = null)
    {
        _contentFolder = Path.GetFullPath(contentFolder);
        _log = log;
        Launcher = launcher ?? (start => Process.Start(start)?.Dispose());
    }

    /// <summary>Starts the browser process; a test swaps in one that records or fails as a desktop without an opener does.</summary>
    public Action<ProcessStartInfo> Launcher { get; set; }

    /// <summary>Hands an allowed URL to the system browser; a refused URL or a failed start logs an error and gives false.</summary>
    public bool Open(string url)
    {
        string? accepted = Check(url, out string reason);
        if (accepted is null)
        {
            _log.Error($"Refused to open \"{url}\": {reason}.");
            return false;
        }
        try
        {
            Launcher(StartInfoFor(accepted));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"Could not open {accepted} in the browser ({e.Message}).");
            return false;
        }
    }

    /// <summary>The URL as it would be handed to the browser, or null with the reason it is refused.</summary>
    public string? Check(string url, out string reason)
    {
        // A bare path also parses as an absolute file URI; only a URL that names its scheme counts.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || !url.TrimStart().StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            reason = "not an absolute URL";
            return null;
        }
        reason = uri.Scheme switch
        {
            "http" or "https" when uri.Host.Length == 0 => "a web address needs a host",
            "http" or "https" => "",
            "file" when uri.IsUnc || !uri.IsFile => "a file URL may not name another machine",
            "file" when !FolderBoundary.Contains(_contentFolder, uri.LocalPath) => "the file lies outside the content folder",
            "file" when !File.Exists(uri.LocalPath) => "there is no such file",
            "file" => "",
            _ => "only http, https and file URLs are opened",
        };
        return reason.Length == 0 ? uri.AbsoluteUri : null;
    }

    /// <summary>
    /// The URL goes to the opener as one argument, never through a shell, so nothing in it can be read as a command.
    /// Windows has no opener program; there the shell's own file association opens it.
    /// </summary>
    private static ProcessStartInfo StartInfoFor(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
