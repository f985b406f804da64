using System.Diagnostics;

namespace LullabyLane.Desktop.Tests;

/// <summary>Runs the built game as a child process, under xvfb-run when there is no display, with its own data folder.</summary>
public static class GameProcess
{
    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool CanOpenWindow => HasDisplay || FindOnPath("xvfb-run") is not null;

    public const string NoWindowMessage = "window test skipped: no X display and no xvfb-run on this machine (.ci/run installs Xvfb)";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The shipped game.</summary>
    public const string Game = "LullabyLane.dll";

    /// <summary>The game with the render test view added to its scenes (and opened unless --scene names another).</summary>
    public const string RenderTest = "LullabyLane.RenderTest.dll";

    public static Result Run(string dataDir, params string[] args) => RunWith([], dataDir, args);

    /// <summary>
    /// As <see cref="Run"/>, with variables set in the child's environment only (tests run side by side); a null
    /// value removes one, and naming DISPLAY keeps xvfb-run out.
    /// </summary>
    public static Result RunWith((string Name, string? Value)[] environment, string dataDir, params string[] args) =>
        RunProgram(Game, environment, dataDir, args);

    /// <summary>As <see cref="RunWith"/>, running <paramref name="program"/> (<see cref="Game"/> or <see cref="RenderTest"/>).</summary>
    public static Result RunProgram(string program, (string Name, string? Value)[] environment, string dataDir, params string[] args)
    {
        using var process = Start(program, environment, dataDir, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game with its output and errors redirected; the caller reads them and waits.</summary>
    public static Process Start((string Name, string? Value)[] environment, string dataDir, params string[] args) =>
        Start(Game, environment, dataDir, args);

    private static Process Start(string program, (string Name, string? Value)[] environment, string dataDir, string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, program);
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A child that is killed would leave its diagnostics socket and pipes behind in the temp folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        bool needsWindow = !args.Contains("--headless") && !environment.Any(v => v.Name == "DISPLAY");
        // Without a display or xvfb-run the game runs bare: runs that never open a window (refused flags, --help) still work.
        if (needsWindow && !HasDisplay && FindOnPath("xvfb-run") is { } xvfb)
        {
            start.FileName = xvfb;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        else start.FileName = "dotnet";
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }
}
