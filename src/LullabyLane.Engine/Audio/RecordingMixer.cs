namespace LullabyLane.Engine.Audio;

/// <summary>
/// A mixer without a sound card: voices last as long as their clips in real time (looping ones until stopped),
/// and, when recording, every start is kept as what played, when and at what volume. Tests use the recording one;
/// a run without an audio device uses the silent one.
/// </summary>
public sealed class RecordingMixer : IMixer
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly bool _record;
    private int _next;
    private double _now;
    private bool _paused;

    private RecordingMixer(bool record) => _record = record;

    public static RecordingMixer Recording() => new(record: true);

    public static RecordingMixer Silent() => new(record: false);

    /// <summary>What played, in order (only when recording).</summary>
    public List<PlayedSound> Played { get; } = new();

    public bool IsPaused => _paused;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = ++_next;
        float level = Math.Clamp(volume, 0f, 1f);
        _voices[id] = new Voice(_now + clip.Length, loop, level);
        if (_record) Played.Add(new PlayedSound(clip.Name, (float)_now, level, loop));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = Math.Clamp(volume, 0f, 1f) };
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>The volume a voice plays at now, or null when it does not play.</summary>
    public float? VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void SetPaused(bool paused) => _paused = paused;

    public void Update(float realSeconds)
    {
        if (_paused) return;
        _now += realSeconds;
        foreach (var (id, v) in _voices)
        {
            if (v.Loop || _now < v.EndsAt) continue;
            _finished.Add(id);
        }
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
    }

    // A value, so a one-shot's start allocates nothing once the table has grown to the voices heard at once.
    private readonly record struct Voice(double EndsAt, bool Loop, float Volume);
}

/// <summary>One start of a sound: clip name, mixer time in seconds, volume, looping.</summary>
public readonly record struct PlayedSound(string Clip, float At, float Volume, bool Loop);
