namespace LullabyLane.Engine.Storage;

/// <summary>
/// Keeps a file (or whatever stands at its name) under a new name beside it, so that starting fresh or writing anew
/// never destroys what a player had; the name says why it was kept and when.
/// </summary>
internal static class SetAside
{
    /// <summary>Moves what stands at <paramref name="path"/> aside; <paramref name="outcome"/> says where it went, or why it could not.</summary>
    public static bool Move(string path, string why, out string outcome)
    {
        string aside = FreeName(path, why);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            outcome = $"kept it as {aside}";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"it could not be set aside ({e.Message})";
            return false;
        }
    }

    /// <summary>Keeps a copy of the file as it is now; says where, or why it could not.</summary>
    public static string Copy(string path, string why)
    {
        string aside = FreeName(path, why);
        try
        {
            File.Copy(path, aside);
            return $"a copy of it as it was is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no copy of it could be kept ({e.Message})";
        }
    }

    private static string FreeName(string path, string why)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        string aside = $"{path}.{why}-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.{why}-{stamp}-{n}";
        return aside;
    }
}
