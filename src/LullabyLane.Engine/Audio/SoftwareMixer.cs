namespace LullabyLane.Engine.Audio;

/// <summary>
/// Mixes voices into interleaved stereo floats at a fixed output rate, resampling clips linearly and
/// softly limiting the sum, so a sound card only has to be fed blocks from <see cref="Render"/>.
/// </summary>
public sealed class SoftwareMixer : IMixer
{
    private const int MaxVoices = 48;
    private readonly Voice[] _voices = new Voice[MaxVoices];
    private int _next;
    private bool _paused;

    public SoftwareMixer(int outputRate = 44100) => OutputRate = outputRate;

    public int OutputRate { get; }

    /// <summary>Overall loudness applied after mixing, 0..1.</summary>
    public float MasterVolume { get; set; } = 0.9f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int slot = FreeSlot();
        _voices[slot] = new Voice
        {
            Id = ++_next,
            Clip = clip,
            Volume = Math.Clamp(volume, 0f, 1f),
            Loop = loop,
            Step = (double)clip.SampleRate / OutputRate,
        };
        return _voices[slot].Id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices[i] = default;
    }

    public void SetVolume(int voice, float volume)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices[i].Volume = Math.Clamp(volume, 0f, 1f);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void SetPaused(bool paused) => _paused = paused;

    /// <summary>Voices advance as they are rendered, so there is nothing to do per frame.</summary>
    public void Update(float realSeconds) { }

    /// <summary>Fills <paramref name="stereo"/> (left, right, ...) with the next block of the mix; silence while paused.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        if (_paused) return;
        int frames = stereo.Length / 2;
        for (int v = 0; v < MaxVoices; v++)
        {
            ref var voice = ref _voices[v];
            if (voice.Id == 0) continue;
            var samples = voice.Clip!.Samples;
            int channels = voice.Clip.Channels, count = voice.Clip.SampleCount;
            for (int f = 0; f < frames; f++)
            {
                int i0 = (int)voice.Position;
                if (i0 >= count)
                {
                    if (!voice.Loop) { voice = default; break; }
                    voice.Position -= count;
                    i0 = (int)voice.Position;
                }
                int i1 = i0 + 1 < count ? i0 + 1 : voice.Loop ? 0 : i0;
                float t = (float)(voice.Position - i0);
                float l0 = samples[i0 * channels], l1 = samples[i1 * channels];
                float r0 = samples[i0 * channels + channels - 1], r1 = samples[i1 * channels + channels - 1];
                stereo[2 * f] += (l0 + (l1 - l0) * t) * voice.Volume;
                stereo[2 * f + 1] += (r0 + (r1 - r0) * t) * voice.Volume;
                voice.Position += voice.Step;
            }
        }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = SoftLimit(stereo[i] * MasterVolume);
    }

    /// <summary>Linear up to 0.8, then bends smoothly towards 1 so piled-up sounds never crackle.</summary>
    private static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        float over = (a - 0.8f) / 0.2f;
        return MathF.CopySign(0.8f + 0.2f * (over / (1f + over)), x);
    }

    private int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < MaxVoices; i++)
        {
            if (_voices[i].Id == 0) return i;
            if (!_voices[i].Loop && _voices[i].Id < _voices[oldest].Id) oldest = i;
        }
        // Every slot busy: the oldest one-shot makes room, which nobody notices under 48 others.
        return oldest;
    }

    private int IndexOf(int voice)
    {
        if (voice == 0) return -1;
        for (int i = 0; i < MaxVoices; i++)
            if (_voices[i].Id == voice) return i;
        return -1;
    }

    private struct Voice
    {
        public int Id;
        public AudioClip? Clip;
        public float Volume;
        public bool Loop;
        public double Position;
        public double Step;
    }
}
