using System.Diagnostics;

namespace LullabyLane.Desktop.Tests;

/// <summary>A virtual X server of the test's own, on a free display number, that a test can take away under a running game.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process _process;

    private XServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value that reaches it, for example ":7".</summary>
    public string Display { get; }

    public static XServer Start()
    {
        // -displayfd picks a free number and writes it once the server accepts connections.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _ = process.StandardError.ReadToEndAsync();
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromMinutes(1)) || string.IsNullOrWhiteSpace(number.Result))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb named no display");
        }
        return new XServer(process, ":" + number.Result.Trim());
    }

    /// <summary>Ends the server at once, as a crash or the end of a session does.</summary>
    public void Kill()
    {
        if (_process.HasExited) return;
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
