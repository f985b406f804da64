using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;

namespace LullabyLane.Engine.Content;

/// <summary>
/// Loads assets by resource path (forward slashes, relative to the content folder shipped beside the game).
/// A path is answered by code registered for it, or by a reader registered for its file extension.
/// Loads complete on a later frame; paths that try to leave the content folder are refused.
/// </summary>
public sealed class ContentLoader
{
    /// <summary>A data file is a few kilobytes of text; anything far bigger is not one of ours.</summary>
    private const int MaxFileBytes = 16 * 1024 * 1024;

    private readonly World _world;
    private readonly ILog _log;
    private readonly Dictionary<string, Func<object?>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<string, string, object?>> _readers = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly List<(ContentRequest Request, int DueFrame)> _pending = new();

    public ContentLoader(World world, string contentFolder)
    {
        _world = world;
        _log = world.Log;
        ContentFolder = Path.GetFullPath(contentFolder);
    }

    /// <summary>Absolute path of the folder every resource path is inside.</summary>
    public string ContentFolder { get; }

    /// <summary>Answers <paramref name="path"/> with an asset made by code (a template, a table).</summary>
    public void Register(string path, Func<object?> build) => _builders[Normalise(path) ?? throw new ArgumentException($"bad resource path '{path}'")] = build;

    /// <summary>Reads files with this extension (".json"): the reader gets the resource path and the file's text.</summary>
    public void RegisterReader(string extension, Func<string, string, object?> read) => _readers[extension] = read;

    /// <summary>Starts loading; the request completes at the start of the next frame's updates.</summary>
    public ContentRequest LoadAsync(string path)
    {
        var request = new ContentRequest(path);
        _pending.Add((request, (int)_world.Time.CurrentFrame + 1));
        return request;
    }

    /// <summary>Loads at once (for tools and start-up); null when absent or refused, with a log line.</summary>
    public object? Load(string path)
    {
        var normal = Normalise(path);
        if (normal is null)
        {
            _log.Error($"Refused resource path '{path}': it must stay inside the content folder");
            return null;
        }
        if (_cache.TryGetValue(normal, out var cached)) return cached;
        var asset = Build(normal, path);
        if (asset is not null) _cache[normal] = asset;
        return asset;
    }

    /// <summary>The text of a data file read as it is, not cached (for a file code reads once); null when it cannot be read, with a log line.</summary>
    public string? ReadText(string path)
    {
        var normal = Normalise(path);
        if (normal is null)
        {
            _log.Error($"Refused resource path '{path}': it must stay inside the content folder");
            return null;
        }
        try { return FileText(Path.Combine(ContentFolder, normal.Replace('/', Path.DirectorySeparatorChar)), path); }
        catch (Exception e)
        {
            _log.Error($"Resource '{normal}' failed to load: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Forgets every cached asset so what the game no longer holds can be collected.</summary>
    public int UnloadUnused()
    {
        int count = _cache.Count;
        _cache.Clear();
        return count;
    }

    /// <summary>Completes requests that are due; called once a frame by the host.</summary>
    public void Update()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var (request, due) = _pending[i];
            if (_world.Time.CurrentFrame < due) continue;
            _pending.RemoveAt(i--);
            request.Complete(Load(request.Path));
        }
    }

    // Every way of giving nothing says which it was: nothing there, something other than a file, a file that would
    // lead out of the folder, or a file its reader could make nothing of (the reader has said why).
    private object? Build(string normal, string asked)
    {
        try
        {
            if (_builders.TryGetValue(normal, out var build)) return Made(build(), asked);
            var file = Path.Combine(ContentFolder, normal.Replace('/', Path.DirectorySeparatorChar));
            if (!_readers.TryGetValue(Path.GetExtension(file), out var read))
            {
                var match = _readers.Keys.FirstOrDefault(ext => Path.Exists(file + ext));
                if (match is null) return Missing(asked);
                file += match;
                read = _readers[match];
            }
            return FileText(file, asked) is { } text ? Made(read(normal, text), asked) : null;
        }
        catch (Exception e)
        {
            _log.Error($"Resource '{normal}' failed to load: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    private string? FileText(string file, string asked)
    {
        if (!Path.Exists(file)) return (string?)Missing(asked);
        string? wrong = !IsInside(file) ? "leads outside the content folder" : Directory.Exists(file) ? "is a folder, not a file" : null;
        if (wrong is not null)
        {
            _log.Error($"Resource '{asked}' {wrong}");
            return null;
        }
        return Text(RegularFile.ReadAllBytes(file, MaxFileBytes));
    }

    private object? Missing(string asked)
    {
        _log.Error($"Resource not found: '{asked}'");
        return null;
    }

    private object? Made(object? asset, string asked)
    {
        if (asset is null) _log.Error($"Resource '{asked}' gives nothing usable");
        return asset;
    }

    /// <summary>The file's text, as UTF-8 with or without a byte-order mark.</summary>
    private static string Text(byte[] bytes) =>
        System.Text.Encoding.UTF8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));

    /// <summary>The canonical form of a resource path, or null when it is absolute or climbs out of the folder.</summary>
    internal string? Normalise(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0')) return null;
        var p = path.Replace('\\', '/');
        if (p.StartsWith('/') || Path.IsPathRooted(p) || p.Contains(':')) return null;
        var parts = new List<string>();
        foreach (var part in p.Split('/'))
        {
            if (part is "" or ".") continue;
            if (part == "..") return null;
            parts.Add(part);
        }
        if (parts.Count == 0) return null;
        var normal = string.Join('/', parts);
        return IsInside(Path.Combine(ContentFolder, normal)) ? normal : null;
    }

    private bool IsInside(string fullPath) => FolderBoundary.Contains(ContentFolder, fullPath);
}
