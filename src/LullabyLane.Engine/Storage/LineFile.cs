namespace LullabyLane.Engine.Storage;

/// <summary>
/// A file of lines that only grows at its end (a log), flushed line by line so a crash loses at most the line being
/// written, and moved aside as one older generation once it would pass a size.
/// </summary>
/// <remarks>
/// A failed write closes the file without flushing again: closing flushes what is still buffered, which on a full
/// disk fails a second time and would carry the error past the caller's own handling.
/// </remarks>
public sealed class LineFile : IDisposable
{
    private readonly long _rotateAtBytes;
    private readonly Func<string, FileStream> _open;
    private FileStream? _file;

    public LineFile(string path, long rotateAtBytes)
        : this(path, rotateAtBytes, RegularFile.OpenToAppend)
    {
    }

    internal LineFile(string path, long rotateAtBytes, Func<string, FileStream> open)
    {
        Path = path;
        _rotateAtBytes = rotateAtBytes;
        _open = open;
    }

    public string Path { get; }

    /// <summary>The file an older generation moves to.</summary>
    public string OlderPath => Path + ".1";

    /// <summary>Writes <paramref name="line"/> and a line break, opening the file on first use.</summary>
    /// <exception cref="IOException">The line could not be written; the file is closed and the next call opens it again.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            _file ??= OpenAtEnd();
            if (_file.Length > 0 && _file.Length + line.Length + 1 > _rotateAtBytes)
            {
                Close();
                File.Move(Path, OlderPath, overwrite: true);
                _file = OpenAtEnd();
            }
            _file.Write(line);
            _file.WriteByte((byte)'\n');
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            throw;
        }
    }

    /// <summary>Closes the file; never throws, as what it could not write has already been reported by <see cref="Append"/>.</summary>
    public void Dispose() => Close();

    private void Close()
    {
        CloseQuietly(_file);
        _file = null;
    }

    private static void CloseQuietly(FileStream? file)
    {
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private FileStream OpenAtEnd()
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = _open(Path);
        try
        {
            stream.Seek(0, SeekOrigin.End);
            if (stream.Length > 0)
            {
                // A crash in the middle of a line leaves it unfinished; the next line starts on a line of its own.
                stream.Seek(-1, SeekOrigin.End);
                if (stream.ReadByte() != '\n') stream.WriteByte((byte)'\n');
            }
            return stream;
        }
        catch
        {
            CloseQuietly(stream);
            throw;
        }
    }
}
