namespace LullabyLane.Engine.Storage;

/// <summary>
/// Reads the small files a player or another program may have replaced with something else: only regular files
/// (a pipe would hang the read, a link to an endless device would fill the memory), and never more than a limit,
/// counted while reading rather than trusted from the size the system reports.
/// </summary>
public static class RegularFile
{
    /// <exception cref="IOException">The path is not a regular file, holds more than <paramref name="maxBytes"/> or cannot be read; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file");
        if (Libc.IsRegularFile(path) == false) throw new IOException($"{path} is not a regular file (a pipe, a device or a socket)");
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
}
