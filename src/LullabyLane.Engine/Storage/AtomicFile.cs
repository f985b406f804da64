namespace LullabyLane.Engine.Storage;

/// <summary>Replaces a file's contents so that a crash at any moment leaves either the old or the new contents.</summary>
public static class AtomicFile
{
    /// <summary>The file a write in progress goes to; one left behind is an unfinished write and can be deleted.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="contents"/> beside <paramref name="path"/>, flushes it to disk and renames it over the old file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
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
            // rename(2) swaps the name in one step; whoever opens the path sees the old file or the new one.
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
