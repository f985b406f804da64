using System.Runtime.CompilerServices;
using LullabyLane.Engine.Audio;

namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// A mix under construction: voices are added into it frame by frame. A looping buffer wraps anything written past
/// its end round to its start, so a note ringing over the loop point carries on into the first beat, as it would
/// when the loop plays again; a one-shot buffer drops it.
/// A window onto a buffer shares its samples but takes only the frames in its own range, so separate windows can be
/// rendered on separate threads with no locking and always give the same sum.
/// </summary>
internal sealed class SampleBuffer
{
    private readonly int _windowStart;
    private readonly int _windowEnd;

    public SampleBuffer(int sampleRate, int frames, int channels, bool loops)
        : this(sampleRate, frames, channels, loops, new float[frames * channels], 0, frames)
    {
    }

    private SampleBuffer(int sampleRate, int frames, int channels, bool loops, float[] samples, int windowStart, int windowEnd)
    {
        SampleRate = sampleRate;
        Frames = frames;
        Channels = channels;
        Loops = loops;
        Samples = samples;
        _windowStart = windowStart;
        _windowEnd = windowEnd;
    }

    /// <summary>A buffer of <paramref name="seconds"/>, rounded to whole frames.</summary>
    public static SampleBuffer OfSeconds(int sampleRate, double seconds, int channels = 1, bool loops = false) =>
        new(sampleRate, (int)Math.Round(seconds * sampleRate), channels, loops);

    public int SampleRate { get; }
    public int Frames { get; }
    public int Channels { get; }
    public bool Loops { get; }

    /// <summary>Interleaved samples, writable: mastering works on them in place.</summary>
    public float[] Samples { get; }

    public double Seconds => (double)Frames / SampleRate;

    /// <summary>A view that shares these samples but only takes frames <paramref name="from"/> (inclusive) to <paramref name="to"/>.</summary>
    public SampleBuffer Window(int from, int to) =>
        new(SampleRate, Frames, Channels, Loops, Samples, Math.Clamp(from, 0, Frames), Math.Clamp(to, 0, Frames));

    /// <summary>
    /// Whether a voice covering <paramref name="frames"/> frames from <paramref name="first"/> would leave anything in
    /// this window (a looping buffer counts the part that wraps round); voices check first and skip the work if not.
    /// </summary>
    public bool Touches(int first, int frames)
    {
        if (Overlaps(first)) return true;
        return Loops && (Overlaps(first - Frames) || Overlaps(first + Frames));

        bool Overlaps(int from) => from < _windowEnd && from + frames > _windowStart;
    }

    /// <summary>The frame nearest to <paramref name="seconds"/> from the start.</summary>
    public int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds one sample of a voice at <paramref name="frame"/>, placed by <paramref name="pan"/> (ignored when mono).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float value, Pan pan)
    {
        if (!Accepts(ref frame)) return;

        if (Channels == 1)
        {
            Samples[frame] += value;
            return;
        }
        Samples[2 * frame] += value * pan.Left;
        Samples[2 * frame + 1] += value * pan.Right;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float value) => Add(frame, value, Pan.Centre);

    /// <summary>Adds a frame that already has its own left and right (a mono buffer takes their average).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddStereo(int frame, float left, float right)
    {
        if (!Accepts(ref frame)) return;

        if (Channels == 1)
        {
            Samples[frame] += 0.5f * (left + right);
            return;
        }
        Samples[2 * frame] += left;
        Samples[2 * frame + 1] += right;
    }

    /// <summary>Wraps <paramref name="frame"/> round a loop, then says whether it lies in this window.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Accepts(ref int frame)
    {
        if ((uint)frame >= (uint)Frames)
        {
            if (!Loops) return false;
            frame = ((frame % Frames) + Frames) % Frames;
        }
        return frame >= _windowStart && frame < _windowEnd;
    }

    public AudioClip ToClip(string name) => new(name, SampleRate, Channels, Samples);
}
