namespace LullabyLane.Engine.Storage;

/// <summary>
/// Reads the small files a player or another program may have replaced with something else: only regular files
/// (a pipe would hang the read, a link to an endless device would fill the memory), and never more than a limit,
/// counted while reading rather than trusted from the size the system reports.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// Opens a file to read and write at its end, creating it when absent; anything else standing at the path (a
    /// folder, a pipe, a device) is refused before it is opened, since opening a pipe to write waits for a reader.
    /// </summary>
    /// <exception cref="IOException">Something that is not a regular file stands at the path, or it cannot be opened; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public static FileStream OpenToAppend(string path)
    {
        RefuseOddFile(path);
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new IOException($"{path} is not a regular file");
    }

    /// <exception cref="IOException">The path is not a regular file, holds more than <paramref name="maxBytes"/> or cannot be read; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        RefuseOddFile(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        if (!stream.CanSeek) throw new IOException($"{path} is not a regular file");
        var buffer = new MemoryStream();
        var chunk = new byte[(int)Math.Min(maxBytes + 1L, 64 * 1024)];
        while (true)
        {
            int read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length));
            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes) throw new IOException($"{path} holds more than the {maxBytes} bytes such a file can have");
        }
        return buffer.ToArray();
    }

    /// <summary>True when something other than a regular file stands at the path (a missing path is not odd).</summary>
    public static bool IsOdd(string path) => Directory.Exists(path) || Libc.IsRegularFile(path) == false;

    private static void RefuseOddFile(string path)
    {
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file");
        if (Libc.IsRegularFile(path) == false) throw new IOException($"{path} is not a regular file (a pipe, a device or a socket)");
    }
}
