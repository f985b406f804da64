namespace LullabyLane.Engine.Hosting;

/// <summary>Tells whether a path stays inside a folder once ".." segments and symbolic links are resolved.</summary>
public static class FolderBoundary
{
    private const int MaxLinkHops = 40;

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies below it; false when either cannot be resolved.</summary>
    public static bool Contains(string folder, string path)
    {
        try
        {
            string root = Path.TrimEndingDirectorySeparator(RealPath(folder));
            string target = Path.TrimEndingDirectorySeparator(RealPath(path));
            return target.Equals(root, PathComparison)
                || target.StartsWith(root + Path.DirectorySeparatorChar, PathComparison)
                || (Path.EndsInDirectorySeparator(root) && target.StartsWith(root, PathComparison));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The full path with every symbolic link along it replaced by what it points to.</summary>
    internal static string RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        for (int hops = 0; ; hops++)
        {
            string? relinked = FollowFirstLink(full);
            if (relinked is null) return full;
            if (hops == MaxLinkHops) throw new IOException($"too many symbolic links under {path}");
            full = relinked;
        }
    }

    /// <summary>Rewrites the path at its first component that is a link, or gives null when none is.</summary>
    private static string? FollowFirstLink(string full)
    {
        string root = Path.GetPathRoot(full) ?? "";
        string[] parts = full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        string current = root;
        for (int i = 0; i < parts.Length; i++)
        {
            string next = Path.Combine(current, parts[i]);
            string? link = new FileInfo(next).LinkTarget;
            if (link is not null)
            {
                // A relative target counts from the folder holding the link, which has no links left in it.
                string linked = Path.GetFullPath(link, current);
                return Path.GetFullPath(Path.Combine([linked, .. parts[(i + 1)..]]));
            }
            current = next;
        }
        return null;
    }
}
