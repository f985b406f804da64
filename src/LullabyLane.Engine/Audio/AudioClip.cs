namespace LullabyLane.Engine.Audio;

/// <summary>An immutable piece of sound: interleaved PCM samples in -1..1 at a fixed sample rate, mono or stereo.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Copies <paramref name="samples"/> (interleaved left, right for stereo), so the caller may reuse its buffer.</summary>
    public AudioClip(string name, int sampleRate, int channels, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}' must be mono or stereo");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames", nameof(samples));
        for (var i = 0; i < samples.Length; i++)
        {
            // Written so that NaN fails too: a synth fault must show here, not as noise in the speakers.
            if (!(MathF.Abs(samples[i]) <= 1f))
                throw new ArgumentException($"clip '{name}' sample {i} is {samples[i]}, outside -1..1", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples.ToArray();
    }

    private AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    /// <summary><paramref name="frames"/> frames of silence: a stand-in with the length of a sound nobody will hear.</summary>
    public static AudioClip Silence(string name, int sampleRate, int channels, int frames)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}' must be mono or stereo");
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return new AudioClip(name, sampleRate, channels, new float[frames * channels]);
    }

    public string Name { get; }

    /// <summary>Frames per second (44100, 22050, ...).</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Interleaved samples, <see cref="SampleCount"/> x <see cref="Channels"/> of them.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int SampleCount => _samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
