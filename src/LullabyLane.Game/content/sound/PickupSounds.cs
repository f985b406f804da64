namespace LullabyLane.Game.Content.Sound;

/// <summary>Four bright, friendly "got it" sounds for good pickups.</summary>
internal static class PickupSounds
{
    /// <summary>A coin-like metallic ting: a quick note, then a fourth higher that rings.</summary>
    public static SampleBuffer Coin(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.38);
        double low = Pitch.Of("E6"), high = Pitch.Of("A6");
        Instruments.Bell(buffer, 0, low, 0.4, Pan.Centre, ring: 0.05);
        Instruments.Lead(buffer, 0, 0.05, 0.25, Waveform.Square, _ => low, new Adsr(0.002, 0.03, 0.6, 0.02), 4000, 8000);
        Instruments.Bell(buffer, 0.06, high, 0.5, Pan.Centre, ring: 0.085);
        Instruments.Lead(buffer, 0.06, 0.04, 0.25, Waveform.Square, _ => high, new Adsr(0.002, 0.1, 0.35, 0.2), 4000, 8000);
        return buffer;
    }

    /// <summary>Two bubbles popping up: sines whose pitch shoots upwards like a shrinking bubble's.</summary>
    public static SampleBuffer Bubbles(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.2);
        Bubble(buffer, 0, 700, 1900);
        Bubble(buffer, 0.075, 950, 2600);
        return buffer;

        static void Bubble(SampleBuffer into, double start, double from, double to)
        {
            const double rise = 0.06;
            var sr = into.SampleRate;
            var first = into.FrameAt(start);
            var envelope = new StrikeEnvelope(sr, 0.002, 0.03, 0.1);
            var oscillator = new Oscillator(Waveform.Sine, sr);
            for (var i = 0; i < envelope.Frames; i++)
                into.Add(first + i, (float)(oscillator.Next(Pitch.Glide(from, to, (double)i / sr / rise)) * envelope.Next()));
        }
    }

    /// <summary>Four soft square blips climbing a major chord, the top one left to ring.</summary>
    public static SampleBuffer RisingBlips(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.28);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Pitch.Of(notes[i]);
            var isTop = i == notes.Length - 1;
            var envelope = new Adsr(0.002, isTop ? 0.05 : 0.02, isTop ? 0.4 : 0.5, isTop ? 0.07 : 0.015);
            Instruments.Lead(buffer, 0.05 * i, isTop ? 0.04 : 0.03, 0.5, Waveform.Square, _ => f, envelope, 2500, 6000);
        }
        return buffer;
    }

    /// <summary>Three sparkly chimes in quick succession over a whisper of high shimmer.</summary>
    public static SampleBuffer Chimes(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.4);
        Instruments.Bell(buffer, 0, Pitch.Of("G6"), 0.45, Pan.Centre, ring: 0.1);
        Instruments.Bell(buffer, 0.045, Pitch.Of("C7"), 0.4, Pan.Centre, ring: 0.1);
        Instruments.Bell(buffer, 0.09, Pitch.Of("E7"), 0.35, Pan.Centre, ring: 0.09);
        var noise = new Noise(401);
        var air = new Biquad(FilterShape.HighPass, sampleRate, 7000, 0.7);
        var shimmer = new StrikeEnvelope(sampleRate, 0.005, 0.08, 0.3);
        for (var i = 0; i < shimmer.Frames; i++)
            buffer.Add(i, (float)(0.05 * air.Process(noise.Next()) * shimmer.Next()));
        return buffer;
    }
}
