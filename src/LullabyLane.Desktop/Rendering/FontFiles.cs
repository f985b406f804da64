using System.Diagnostics;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Finds the TTF fonts the game draws with. The game ships its own (DejaVu Sans Bold and DejaVu Sans, in
/// <c>Fonts/</c> beside the executable, with their licence), so the look never depends on what a machine happens to
/// have; only where those are missing does it ask the system's font configuration for the nearest match.
/// </summary>
internal static class FontFiles
{
    public const string FolderName = "Fonts", BoldFile = "DejaVuSans-Bold.ttf", RegularFile = "DejaVuSans.ttf";

    /// <summary>The fonts that came with the game.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>
    /// The bold face and the regular face (either may stand in for the other), and a line saying what was used where
    /// the game's own were missing; both faces null where no font was found at all.
    /// </summary>
    /// <param name="shipped">The folder of the game's own fonts.</param>
    /// <param name="systemMatch">Asks the system for the file of a font pattern (fontconfig's <c>fc-match</c> by default); null where it has none.</param>
    public static (string? Bold, string? Regular, string? Note) Find(string shipped, Func<string, string?>? systemMatch = null)
    {
        string? bold = Existing(Path.Combine(shipped, BoldFile)), regular = Existing(Path.Combine(shipped, RegularFile));
        if (bold is not null && regular is not null) return (bold, regular, null);
        if (bold is not null || regular is not null)
            return (bold ?? regular, regular ?? bold, $"Only one of the game's fonts is in {shipped}; the other face stands in for it");
        systemMatch ??= FontConfig;
        bold = Existing(systemMatch("DejaVu Sans:style=Bold"));
        regular = Existing(systemMatch("DejaVu Sans:style=Book"));
        if (bold is null && regular is null)
            return (null, null, $"The game's fonts are missing from {shipped} and the system offers none: text uses the built-in pixel font");
        return (bold ?? regular, regular ?? bold, $"The game's fonts are missing from {shipped}; drawing with the system's {bold ?? regular}");
    }

    private static string? Existing(string? path) =>
        path is not null && File.Exists(path) && IsTrueType(path) ? path : null;

    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// <summary>The file fontconfig matches to a pattern, or null where fontconfig is not installed or says nothing.</summary>
    private static string? FontConfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Arguments one by one: the pattern never passes through a shell.
            foreach (var a in new[] { "--format=%{file}", pattern }) start.ArgumentList.Add(a);
            using var process = Process.Start(start);
            if (process is null) return null;
            string file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(TimeSpan.FromSeconds(5))) { process.Kill(); return null; }
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
