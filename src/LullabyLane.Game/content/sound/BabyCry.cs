namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// A stylised baby's cry for the looping "the baby is upset" moment: three "waa"s with a rising-then-falling pitch,
/// little breaths between them. Kept high, rounded and soft-edged so it reads as cute rather than distressing.
/// </summary>
internal static class BabyCry
{
    public const double PeakDb = -3;
    private const double LoopSeconds = 3.0;

    private static readonly Wail[] Wails =
    [
        new(0.10, 0.75, 430, 540, 380),
        new(1.25, 0.40, 460, 570, 440),
        new(1.75, 0.75, 450, 560, 360),
    ];

    private static readonly (double Start, double Length)[] Breaths = [(0.93, 0.22), (2.62, 0.25)];

    public static SampleBuffer Render(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, LoopSeconds, loops: true);
        for (var i = 0; i < Wails.Length; i++) Sing(buffer, Wails[i], (uint)(1201 + i));
        for (var i = 0; i < Breaths.Length; i++) Breathe(buffer, Breaths[i].Start, Breaths[i].Length, (uint)(1301 + i));
        return buffer;
    }

    /// <summary>
    /// A buzzy voice source through three vowel formants. The formants open from "oo" to "aa" at the start (the "w")
    /// and close a little at the end, while the pitch rises to its peak a third of the way in and sinks.
    /// </summary>
    private static void Sing(SampleBuffer into, Wail wail, uint seed)
    {
        const int retuneEvery = 8;
        var sr = into.SampleRate;
        var envelope = new Adsr(0.07, 0.2, 0.85, 0.15);
        var held = wail.Length - envelope.Release;
        var first = into.FrameAt(wail.Start);
        var frames = (int)((wail.Length + 0.05) * sr);
        var buzz = new Oscillator(Waveform.Saw, sr);
        var round = new Oscillator(Waveform.Triangle, sr);
        var breath = new Noise(seed);
        var f1 = new Biquad(FilterShape.BandPass, sr, 450, 6);
        var f2 = new Biquad(FilterShape.BandPass, sr, 850, 8);
        var f3 = new Biquad(FilterShape.BandPass, sr, 3000, 10);
        var soften = new OnePole(sr, 4500);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / sr;
            var x = t / wail.Length;
            if (i % retuneEvery == 0)
            {
                var open = Smooth(t / 0.12) * (1 - 0.4 * Smooth((x - 0.8) / 0.2));
                f1.Tune(450 + 600 * open, 6);
                f2.Tune(850 + 900 * open, 8);
                f3.Tune(2600 + 500 * open, 10);
            }
            var pitch = (x < 0.3
                    ? Pitch.Glide(wail.From, wail.Peak, Smooth(x / 0.3))
                    : Pitch.Glide(wail.Peak, wail.To, Smooth((x - 0.3) / 0.7)))
                * (1 + (0.01 + 0.015 * x) * Math.Sin(2 * Math.PI * 6.5 * t));
            var source = 0.7 * buzz.Next(pitch) + 0.3 * round.Next(pitch) + 0.15 * breath.Next();
            var voiced = 1.0 * f1.Process((float)source) + 0.7 * f2.Process((float)source) + 0.25 * f3.Process((float)source);
            into.Add(first + i, (float)(envelope.Level(t, held) * soften.LowPass((float)voiced)));
        }
    }

    /// <summary>A quick soft in-breath: airy noise in the middle of the spectrum, rising a touch.</summary>
    private static void Breathe(SampleBuffer into, double start, double length, uint seed)
    {
        var sr = into.SampleRate;
        var first = into.FrameAt(start);
        var frames = (int)(length * sr);
        var noise = new Noise(seed);
        var band = new Biquad(FilterShape.BandPass, sr, 1200, 0.8);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / sr;
            band.Tune(Pitch.Glide(1200, 2200, t / length), 0.8);
            into.Add(first + i, (float)(0.08 * band.Process(noise.Next()) * Swell.At(t, length, 0.6)));
        }
    }

    private static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>One "waa": when it starts, how long it lasts, and its pitch at the start, the peak and the end (Hz).</summary>
    private readonly record struct Wail(double Start, double Length, double From, double Peak, double To);
}
