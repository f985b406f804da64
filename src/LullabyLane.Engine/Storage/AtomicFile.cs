namespace LullabyLane.Engine.Storage;

/// <summary>Replaces a file's contents so that a crash or a power cut at any moment leaves either the old or the new contents.</summary>
public static class AtomicFile
{
    /// <summary>The file a write in progress goes to; one left behind is an unfinished write and can be deleted.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Where <see cref="Write"/> keeps the contents it replaced when asked to keep them.</summary>
    public static string PreviousPathFor(string path) => path + ".previous";

    /// <summary>
    /// Writes <paramref name="contents"/> beside <paramref name="path"/>, flushes it to disk and renames it over the
    /// old file, then flushes the folder. With <paramref name="keepPrevious"/> the old contents stay at
    /// <see cref="PreviousPathFor"/>, a fall-back should the new file ever turn out unreadable.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents, bool keepPrevious = false)
    {
        string temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                // The bytes must be on disk before the rename: otherwise a power cut could leave the new name on empty blocks.
                stream.Flush(flushToDisk: true);
            }
            // rename(2) swaps the name in one step; whoever opens the path sees the old file or the new one. The
            // replace first links the old file under its previous name, so the path itself is never missing.
            if (keepPrevious && File.Exists(path)) File.Replace(temp, path, PreviousPathFor(path), ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        // The rename lives in the folder's own blocks; until those are flushed a power cut can bring the old name back.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Libc.FlushFolder(folder);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
