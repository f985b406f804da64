namespace LullabyLane.Game.Content.Sound;

/// <summary>The big moments: the win jingle, the gentle "aww" of a failed level and the mother's magical upgrade.</summary>
internal static class Jingles
{
    private static readonly string[] Arpeggio = ["C5", "E5", "G5", "C6"];
    private static readonly string[] Sparkles = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7"];

    /// <summary>A rising C-major arpeggio landing on a ringing chord, with bells twinkling as it fades.</summary>
    public static SampleBuffer Win(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 1.8);
        const double step = 0.1;
        var blip = new Adsr(0.004, 0.06, 0.5, 0.05);
        for (var i = 0; i < Arpeggio.Length; i++)
        {
            var f = Pitch.Of(Arpeggio[i]);
            Instruments.Marimba(buffer, i * step, f, 0.5, Pan.Centre, ring: 0.2);
            Instruments.Bell(buffer, i * step, 2 * f, 0.12, Pan.Centre, ring: 0.2);
            Instruments.Lead(buffer, i * step, 0.06, 0.16, Waveform.Square, _ => f, blip, 1500, 4000);
        }

        const double landing = 0.42;
        foreach (var (note, gain) in new[] { ("C6", 0.3), ("E6", 0.24), ("G6", 0.22) })
            Instruments.Bell(buffer, landing, Pitch.Of(note), gain, Pan.Centre, ring: 0.4);
        Instruments.Marimba(buffer, landing, Pitch.Of("C5"), 0.35, Pan.Centre, ring: 0.35);
        Instruments.Marimba(buffer, landing, Pitch.Of("G5"), 0.3, Pan.Centre, ring: 0.35);
        var top = Pitch.Of("C6");
        Instruments.Lead(buffer, landing, 0.55, 0.18, Waveform.Square, t => top * Vibrato(t, 0.15, 5.5, 0.004),
            new Adsr(0.01, 0.2, 0.6, 0.5), 1200, 3500);
        Instruments.Pad(buffer, landing, 0.5, [Pitch.Of("C4"), Pitch.Of("E4"), Pitch.Of("G4")], 0.07);

        var noise = new Noise(1201);
        for (var i = 0; i < 10; i++)
        {
            var when = landing + 0.1 + 0.08 * i + 0.03 * noise.Next();
            var note = Sparkles[Math.Min(Sparkles.Length - 1, 3 + (int)(noise.NextUnit() * 6))];
            Instruments.Bell(buffer, when, Pitch.Of(note), 0.07 * (1 - 0.06 * i), Pan.Centre, ring: 0.15);
        }
        return buffer;
    }

    /// <summary>Four soft horn notes sliding down by semitones, the last one held with a sigh of vibrato and a droop.</summary>
    public static SampleBuffer Fail(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 1.65);
        var note = new Adsr(0.05, 0.15, 0.75, 0.1);
        string[] notes = ["G4", "F#4", "F4"];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Pitch.Of(notes[i]);
            Instruments.Lead(buffer, 0.32 * i, 0.22, 0.5, Waveform.Saw, t => f * Scoop(t), note, 350, 1300);
        }

        var last = Pitch.Of("E4");
        Instruments.Lead(buffer, 0.96, 0.45, 0.5, Waveform.Saw,
            t => last * Scoop(t) * Vibrato(t, 0.1, 5, 0.012) * Pitch.Glide(1, 0.94, (t - 0.25) / 0.3),
            new Adsr(0.05, 0.3, 0.7, 0.2), 300, 1200);
        return buffer;

        // A brass player's slide up into the note, 30 cents in 40 ms.
        static double Scoop(double t) => Math.Pow(2, -0.3 / 12 * Math.Max(0, 1 - t / 0.04));
    }

    /// <summary>A whoosh of air rising through the spectrum, climbing sparkles and a bright chime at the top.</summary>
    public static SampleBuffer MomUpgrade(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 1.2);
        var noise = new Noise(1301);
        var band = new Biquad(FilterShape.BandPass, sampleRate, 350, 2);
        var shimmer = new Oscillator(Waveform.Sine, sampleRate);
        var fifth = new Oscillator(Waveform.Sine, sampleRate);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = (double)i / sampleRate;
            band.Tune(Pitch.Glide(350, 5000, t / 0.75), 2);
            var whoosh = 0.5 * band.Process(noise.Next()) * Swell.At(t, 0.95, 0.6);
            var rise = Pitch.Glide(500, 2000, t / 0.7);
            var glow = (0.12 * shimmer.Next(rise) + 0.05 * fifth.Next(1.5 * rise)) * Swell.At(t, 0.8, 0.7);
            buffer.Add(i, (float)(whoosh + glow));
        }

        var sparkle = new Noise(1302);
        for (var k = 0; k < 16; k++)
        {
            // The first sparkle lands at once: the change of costume is seen and heard together.
            var when = 0.015 + 0.012 * sparkle.NextUnit() + 0.04 * k;
            var index = Math.Min(Sparkles.Length - 1, k / 2 + (int)(2 * sparkle.NextUnit()));
            Instruments.Bell(buffer, when, Pitch.Of(Sparkles[index]), 0.08, Pan.Centre, ring: 0.15);
        }
        Instruments.Bell(buffer, 0.62, Pitch.Of("C7"), 0.3, Pan.Centre, ring: 0.16);
        Instruments.Bell(buffer, 0.62, Pitch.Of("G6"), 0.22, Pan.Centre, ring: 0.16);
        return buffer;
    }

    /// <summary>Pitch factor of a vibrato that fades in after <paramref name="delay"/> s.</summary>
    private static double Vibrato(double t, double delay, double rate, double depth)
    {
        var amount = Math.Clamp((t - delay) / 0.2, 0, 1);
        return 1 + depth * amount * Math.Sin(2 * Math.PI * rate * t);
    }
}
