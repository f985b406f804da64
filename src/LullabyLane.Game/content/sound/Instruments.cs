namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// The little band every sound is played on: mallets, bells, a pad, a bass, soft drums and a lead voice. Each call
/// renders one note into a buffer at a start time in seconds; gains are relative, mastering sets the final level.
/// </summary>
internal static class Instruments
{
    /// <summary>Filters and glides that move are updated every this many samples: smooth to the ear, far cheaper than every sample.</summary>
    private const int ControlInterval = 16;

    /// <summary>A soft marimba: a round fundamental, the bar's bright fourth harmonic that dies fast, a tiny mallet tick.</summary>
    public static void Marimba(SampleBuffer into, double start, double frequency, double gain, Pan pan, double ring = 0.32) =>
        Strike(into, start, frequency, gain, pan, ring, 3.5 * ring + 0.05, attack: 0.003, fade: null,
            [1, 4, 10], [1, 0.22, 0.06], [1, 0.05 / ring, 0.012 / ring]);

    /// <summary>A glockenspiel-like bell: the bar's inharmonic partials give the sparkle, upper ones fading first.</summary>
    public static void Bell(SampleBuffer into, double start, double frequency, double gain, Pan pan, double ring = 0.6) =>
        Strike(into, start, frequency, gain, pan, ring, 3.5 * ring + 0.05, attack: 0.0015, fade: null,
            [1, 2.756, 5.404, 8.933], [1, 0.32, 0.14, 0.05], [1, 0.45, 0.22, 0.1]);

    /// <summary>
    /// A round plucked bass, like a soft string: a few harmonics that fade faster the higher they are, so the note
    /// starts with a little bite and mellows; damped after <paramref name="held"/> seconds.
    /// </summary>
    public static void Bass(SampleBuffer into, double start, double frequency, double held, double gain) =>
        Strike(into, start, frequency, gain, Pan.Centre, 0.6, held + 0.08, attack: 0.006, fade: 0.08,
            [1, 2, 3, 4], [1, 0.45, 0.2, 0.08], [1, 0.35, 0.2, 0.12]);

    /// <summary>
    /// A warm pad: each note a soft triangle-like tone (fundamental and a little third harmonic), two of them slightly
    /// detuned and spread left and right for a slow chorus.
    /// </summary>
    public static void Pad(SampleBuffer into, double start, double held, ReadOnlySpan<double> frequencies, double gain)
    {
        const double detune = 1.0035; // about 6 cents
        const double third = 1.0 / 9; // a triangle's third harmonic, without the buzz of the higher ones
        var envelope = new Adsr(0.35, 0.6, 0.7, 0.9);
        var sr = into.SampleRate;
        var first = into.FrameAt(start);
        var frames = (int)(envelope.Length(held) * sr);
        if (!into.Touches(first, frames)) return;
        var voices = 2 * frequencies.Length;
        Span<Resonator> left = stackalloc Resonator[voices];
        Span<Resonator> right = stackalloc Resonator[voices];
        for (var n = 0; n < frequencies.Length; n++)
        {
            left[2 * n] = new Resonator(sr, frequencies[n] / detune, double.PositiveInfinity, 1);
            left[2 * n + 1] = new Resonator(sr, 3 * frequencies[n] / detune, double.PositiveInfinity, third);
            right[2 * n] = new Resonator(sr, frequencies[n] * detune, double.PositiveInfinity, 1);
            right[2 * n + 1] = new Resonator(sr, 3 * frequencies[n] * detune, double.PositiveInfinity, third);
        }
        var leftGain = Pan.At(-0.6).Left;
        var rightGain = Pan.At(0.6).Right;
        for (var i = 0; i < frames; i++)
        {
            double l = 0, r = 0;
            foreach (ref var voice in left) l += voice.Next();
            foreach (ref var voice in right) r += voice.Next();
            var level = gain * envelope.Level((double)i / sr, held);
            into.AddStereo(first + i, (float)(level * leftGain * l), (float)(level * rightGain * r));
        }
    }

    /// <summary>A soft kick: a sine thump falling in pitch, with no click on top.</summary>
    public static void Kick(SampleBuffer into, double start, double gain)
    {
        var sr = into.SampleRate;
        var first = into.FrameAt(start);
        var envelope = new StrikeEnvelope(sr, 0.003, 0.11, 0.32);
        if (!into.Touches(first, envelope.Frames)) return;
        var body = new Oscillator(Waveform.Sine, sr);
        var frequency = 150.0;
        for (var i = 0; i < envelope.Frames; i++)
        {
            if (i % ControlInterval == 0) frequency = Pitch.Glide(150, 48, (double)i / sr / 0.12);
            into.Add(first + i, (float)(gain * body.Next(frequency) * envelope.Next()));
        }
    }

    /// <summary>A shaker grain: high, band-limited noise with a soft front, so it swishes rather than ticks.</summary>
    public static void Shaker(SampleBuffer into, double start, double gain, Pan pan, uint seed)
    {
        var sr = into.SampleRate;
        var first = into.FrameAt(start);
        var envelope = new StrikeEnvelope(sr, 0.012, 0.03, 0.1);
        if (!into.Touches(first, envelope.Frames)) return;
        var noise = new Noise(seed);
        var band = new Biquad(FilterShape.BandPass, sr, 7500, 1.2);
        var lowCut = new Biquad(FilterShape.HighPass, sr, 4000, 0.7);
        for (var i = 0; i < envelope.Frames; i++)
            into.Add(first + i, (float)(gain * lowCut.Process(band.Process(noise.Next())) * envelope.Next()), pan);
    }

    /// <summary>
    /// A held synth voice: an oscillator through a low-pass that opens with the envelope, so every note says a soft
    /// "wah". The caller gives the pitch as a function of time since the note began, so it may bend, slide or wobble.
    /// </summary>
    public static void Lead(SampleBuffer into, double start, double held, double gain, Waveform shape, Func<double, double> pitch,
        Adsr envelope, double closedCutoff, double openCutoff)
    {
        var sr = into.SampleRate;
        var first = into.FrameAt(start);
        var frames = (int)(envelope.Length(held) * sr);
        if (!into.Touches(first, frames)) return;
        var oscillator = new Oscillator(shape, sr);
        var filter = new Biquad(FilterShape.LowPass, sr, closedCutoff, 0.9);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / sr;
            var level = envelope.Level(t, held);
            if (i % ControlInterval == 0) filter.Tune(closedCutoff + (openCutoff - closedCutoff) * level, 0.9);
            into.Add(first + i, (float)(gain * level * filter.Process(oscillator.Next(pitch(t)))));
        }
    }

    /// <summary>
    /// A struck bar or string: partials at <paramref name="ratios"/> of the fundamental, each at its level and ringing
    /// for its share of <paramref name="ring"/> seconds, over <paramref name="length"/> seconds in all. Partials too high
    /// to sample cleanly are left out.
    /// </summary>
    private static void Strike(SampleBuffer into, double start, double frequency, double gain, Pan pan, double ring, double length,
        double attack, double? fade, ReadOnlySpan<double> ratios, ReadOnlySpan<double> levels, ReadOnlySpan<double> rings)
    {
        var sr = into.SampleRate;
        var first = into.FrameAt(start);
        // The partials ring out on their own; the envelope only shapes the front and the end.
        var envelope = new StrikeEnvelope(sr, attack, double.PositiveInfinity, length, fade);
        if (!into.Touches(first, envelope.Frames)) return;
        Span<Resonator> partials = stackalloc Resonator[ratios.Length];
        var count = 0;
        for (var p = 0; p < ratios.Length && frequency * ratios[p] < 0.45 * sr; p++)
            partials[count++] = new Resonator(sr, frequency * ratios[p], ring * rings[p], gain * levels[p]);
        partials = partials[..count];
        for (var i = 0; i < envelope.Frames; i++)
        {
            var v = 0.0;
            foreach (ref var partial in partials) v += partial.Next();
            into.Add(first + i, (float)(v * envelope.Next()), pan);
        }
    }
}
