using System.Buffers;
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

    private const string Corrupt = "corrupt";

    private readonly ILog _log;
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;
    private int _failedSaves;

    // The window saves every few seconds while something changes: one buffer and one writer serve every save, so a
    // save makes no new array the size of the file.
    private readonly ArrayBufferWriter<byte> _saved = new();
    private readonly StoreDocument _document = new() { Version = StoreDocument.CurrentVersion };
    private Utf8JsonWriter? _json;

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

    /// <summary>
    /// Raised with the reason when a save fails after the ones before it worked, so that the player can be told;
    /// not again until a save has worked.
    /// </summary>
    public event Action<string>? SaveFailed;

    /// <summary>
    /// Writes the changes since the last save crash-safely; does nothing when there are none. A failure is logged
    /// (once, however many saves fail after it) and retried by the next save.
    /// </summary>
    /// <returns>True when the file now holds every change.</returns>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            Directory.CreateDirectory(DataFolder);
            // A folder (or a pipe) at one of the three names would fail every save from now on; it moves aside instead.
            ClearTheWay(FilePath);
            ClearTheWay(AtomicFile.TempPathFor(FilePath));
            bool keepPrevious = ClearTheWay(AtomicFile.PreviousPathFor(FilePath));
            AtomicFile.Write(FilePath, Serialized(), keepPrevious);
            _dirty = false;
            WriteCount++;
            if (_failedSaves > 0) _log.Info($"Saved {FilePath} again, after {_failedSaves} failed saves.");
            _failedSaves = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written fails every save, every few seconds: one line says it.
            if (_failedSaves++ > 0) return false;
            _log.Error($"Saving {FilePath} failed ({e.Message}); the changes are kept and the next saves try again.");
            SaveFailed?.Invoke(e.Message);
            return false;
        }
    }

    private ReadOnlySpan<byte> Serialized()
    {
        (_document.Ints, _document.Floats, _document.Strings) = (_ints, _floats, _strings);
        _saved.ResetWrittenCount();
        if (_json is null) _json = new Utf8JsonWriter(_saved);
        else _json.Reset(_saved);
        JsonSerializer.Serialize(_json, _document, StoreJsonContext.Default.StoreDocument);
        return _saved.WrittenSpan;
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
        if (RegularFile.IsOdd(temp)) ClearTheWay(temp);
        else if (File.Exists(temp))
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
        // A folder at the store's name is read as an unreadable store: set aside, and the previous save taken.
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) return;

        if (TryRead(FilePath) is not { } problem) return;
        SetAside.Move(FilePath, Corrupt, out string aside);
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
        if (previousProblem.Length > 0)
        {
            SetAside.Move(previous, Corrupt, out string previousAside);
            _log.Error($"The previous save {previous} is unreadable too ({previousProblem}); {previousAside}.");
        }
    }

    /// <summary>Takes the file's contents, leaving out only the values that cannot be read; null when it was read, else why it is no store at all.</summary>
    private string? TryRead(string path)
    {
        StoreContents contents;
        try
        {
            contents = StoreReader.Read(RegularFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        _ints = contents.Ints;
        _floats = contents.Floats;
        _strings = contents.Strings;
        if (contents.Problems.Count == 0) return null;
        _log.Error($"Saved data {path} holds values that cannot be read; the rest was loaded, and {SetAside.Copy(path, Corrupt)}.");
        foreach (string problem in contents.Problems) _log.Error($"Saved data {path}: {problem}.");
        // The next save writes the file without them.
        _dirty = true;
        return null;
    }

    /// <summary>Moves a folder, pipe or device standing at one of the store's names aside, with a line; false when it stays in the way.</summary>
    private bool ClearTheWay(string path)
    {
        if (!RegularFile.IsOdd(path)) return true;
        bool cleared = SetAside.Move(path, "in-the-way", out string outcome);
        if (cleared) _log.Error($"Something that is not a file stood at {path}, where saved data goes; {outcome}.");
        else _log.Error($"Something that is not a file stands at {path}, where saved data goes, and {outcome}; saving goes on without it.");
        return cleared;
    }
}
