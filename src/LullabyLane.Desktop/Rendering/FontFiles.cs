namespace LullabyLane.Desktop.Rendering;

/// <summary>Finds the TTF fonts the game draws with: DejaVu Sans Bold and DejaVu Sans where the system has them, else any TrueType font.</summary>
internal static class FontFiles
{
    public const string SystemFolder = "/usr/share/fonts";

    private static readonly string[] BoldNames = ["truetype/dejavu/DejaVuSans-Bold.ttf", "truetype/dejavu/DejaVuSans.ttf"];
    private static readonly string[] RegularNames = ["truetype/dejavu/DejaVuSans.ttf", "truetype/dejavu/DejaVuSans-Bold.ttf"];

    /// <summary>The bold face and the regular face (either may stand in for the other); null where no font was found.</summary>
    public static (string? Bold, string? Regular) Find(string folder = SystemFolder)
    {
        string? bold = FirstExisting(folder, BoldNames);
        string? regular = FirstExisting(folder, RegularNames);
        if (bold is null && regular is null)
        {
            string? any = AnyTrueType(folder);
            return (any, any);
        }
        return (bold ?? regular, regular ?? bold);
    }

    private static string? FirstExisting(string folder, string[] names)
    {
        foreach (var name in names)
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static string? AnyTrueType(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return null;
            var all = Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories).ToList();
            all.Sort(StringComparer.Ordinal);
            // A bold sans reads best on the HUD; otherwise whatever sorts first, so every run picks the same.
            return all.FirstOrDefault(p => Path.GetFileName(p).Contains("Bold", StringComparison.OrdinalIgnoreCase)
                                           && Path.GetFileName(p).Contains("Sans", StringComparison.OrdinalIgnoreCase))
                   ?? all.FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
