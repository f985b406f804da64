using System.Text.Json;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Engine.Storage;

/// <summary>Integers, floats and strings by key that survive restarts, kept in one file in the data folder.</summary>
/// <remarks>
/// Each entry remembers the type it was set with, and a getter of another type returns its default rather than
/// converting: a key set with <see cref="SetFloat"/> reads as the default through <see cref="GetInt"/>.
/// Changes stay in memory until <see cref="Save"/>. Meant for one thread (the main loop).
/// </remarks>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";

    /// <summary>Far more than any player's progress takes; a bigger file is not one the game wrote.</summary>
    private const int MaxFileBytes = 16 * 1024 * 1024;

    private readonly ILog _log;
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>
    /// Loads the store kept in <paramref name="dataFolder"/>; a missing file gives an empty store, a corrupt one is
    /// set aside and the previous save kept beside it is taken instead, if that one reads.
    /// </summary>
    public KeyValueStore(string dataFolder, ILog log)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        DataFolder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);
        Load();
    }

    public string DataFolder { get; }

    public string FilePath { get; }

    /// <summary>How many times <see cref="Save"/> has written the file.</summary>
    internal int WriteCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Get(_ints, key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(_floats, key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(_strings, key, defaultValue);

    public void SetInt(string key, int value) => Set(_ints, key, value);

    public void SetFloat(string key, float value) => Set(_floats, key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(_strings, key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _dirty |= Remove(key);
    }

    public void DeleteAll()
    {
        _dirty |= _ints.Count + _floats.Count + _strings.Count > 0;
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    /// <summary>Writes the changes since the last save crash-safely; does nothing when there are none. A failure is logged and retried by the next save.</summary>
    public void Save()
    {
        if (!_dirty) return;
        try
        {
            Directory.CreateDirectory(DataFolder);
            var document = new StoreDocument { Version = StoreDocument.CurrentVersion, Ints = _ints, Floats = _floats, Strings = _strings };
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(document, StoreJsonContext.Default.StoreDocument), keepPrevious: true);
            _dirty = false;
            WriteCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Saving {FilePath} failed ({e.Message}); the changes are kept and the next save tries again.");
        }
    }

    private static T Get<T>(Dictionary<string, T> section, string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return section.TryGetValue(key, out T? value) ? value : defaultValue;
    }

    private void Set<T>(Dictionary<string, T> section, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (section.TryGetValue(key, out T? old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        // A key holds one type at a time: setting it as another type replaces the old entry.
        Remove(key);
        section[key] = value;
        _dirty = true;
    }

    private bool Remove(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Load()
    {
        string temp = AtomicFile.TempPathFor(FilePath);
        if (File.Exists(temp))
        {
            // A save was cut short; the file it would have replaced is still whole.
            try
            {
                File.Delete(temp);
                _log.Info($"Removed {temp} left by an unfinished save.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Could not remove {temp} left by an unfinished save ({e.Message}).");
            }
        }
        if (!File.Exists(FilePath)) return;

        if (TryRead(FilePath) is not { } problem) return;
        string aside = SetAside(FilePath);
        string previous = AtomicFile.PreviousPathFor(FilePath);
        string? previousProblem = File.Exists(previous) ? TryRead(previous) : "";
        if (previousProblem is null)
        {
            // One bad sector must not cost a player their progress: at most the last save is lost.
            _log.Error($"Saved data {FilePath} is unreadable ({problem}); {aside} and went back to the previous save, {previous}.");
            _dirty = true;
            return;
        }
        _log.Error($"Saved data {FilePath} is unreadable ({problem}); {aside} and started with an empty store.");
        if (previousProblem.Length > 0) _log.Error($"The previous save {previous} is unreadable too ({previousProblem}); {SetAside(previous)}.");
    }

    /// <summary>Takes the file's contents; null when they were read, else what is wrong with them.</summary>
    private string? TryRead(string path)
    {
        try
        {
            var document = JsonSerializer.Deserialize(RegularFile.ReadAllBytes(path, MaxFileBytes), StoreJsonContext.Default.StoreDocument);
            string problem = Validate(document);
            if (problem.Length > 0) return problem;
            _ints = document!.Ints!;
            _floats = document.Floats!;
            _strings = document.Strings!;
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string Validate(StoreDocument? document)
    {
        if (document is null) return "the file holds no document";
        if (document.Version != StoreDocument.CurrentVersion) return $"unknown format version {document.Version}";
        if (document.Ints is null || document.Floats is null || document.Strings is null) return "a section is missing";
        foreach (string key in document.Ints.Keys)
        {
            if (document.Floats.ContainsKey(key) || document.Strings.ContainsKey(key)) return $"key \"{key}\" has two types";
        }
        foreach (string key in document.Floats.Keys)
        {
            if (document.Strings.ContainsKey(key)) return $"key \"{key}\" has two types";
        }
        return "";
    }

    /// <summary>Keeps an unreadable file for inspection under a new name, so starting fresh never destroys the player's data; says where it went.</summary>
    private static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return $"kept it as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({e.Message})";
        }
    }
}
