namespace LullabyLane.Game.Content.Sound;

/// <summary>Four low, soft "oh no" sounds for bad pickups: clearly unwelcome, never harsh.</summary>
internal static class CurseSounds
{
    /// <summary>A voice sliding down with a wobble, like a disappointed "wah-wah".</summary>
    public static SampleBuffer DescendingWobble(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.45);
        Instruments.Lead(buffer, 0, 0.33, 0.6, Waveform.SoftSquare,
            t => Pitch.Glide(340, 150, t / 0.4) * (1 + 0.05 * Math.Sin(2 * Math.PI * 9 * t)),
            new Adsr(0.01, 0.1, 0.8, 0.1), 500, 1200);
        return buffer;
    }

    /// <summary>A low buzz of two saws a little out of tune, so they beat against each other.</summary>
    public static SampleBuffer LowBuzz(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.35);
        var envelope = new Adsr(0.015, 0.08, 0.85, 0.08);
        Instruments.Lead(buffer, 0, 0.26, 0.5, Waveform.Saw, _ => 98, envelope, 300, 800);
        Instruments.Lead(buffer, 0, 0.26, 0.5, Waveform.Saw, _ => 103.5, envelope, 300, 800);
        return buffer;
    }

    /// <summary>A bloop that sinks and grumbles: a falling sine, shaken at a rate low enough to growl.</summary>
    public static SampleBuffer GrumblyBloop(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.3);
        var body = new Oscillator(Waveform.Sine, sampleRate);
        var under = new Oscillator(Waveform.Triangle, sampleRate);
        var envelope = new StrikeEnvelope(sampleRate, 0.004, 0.12, buffer.Seconds);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = (double)i / sampleRate;
            var f = Pitch.Glide(240, 85, t / 0.25);
            var grumble = 1 - 0.45 * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 26 * t));
            var v = (body.Next(f) + 0.3 * under.Next(f / 2)) * grumble * envelope.Next();
            buffer.Add(i, (float)v);
        }
        return buffer;
    }

    /// <summary>A dull thud: a short falling sine thump and a puff of very low noise.</summary>
    public static SampleBuffer DullThud(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.22);
        var body = new Oscillator(Waveform.Sine, sampleRate);
        var noise = new Noise(801);
        var muffle1 = new OnePole(sampleRate, 250);
        var muffle2 = new OnePole(sampleRate, 250);
        var thumpLevel = new StrikeEnvelope(sampleRate, 0.002, 0.05, buffer.Seconds);
        var puffLevel = new StrikeEnvelope(sampleRate, 0.001, 0.02, 0.1);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = (double)i / sampleRate;
            var thump = body.Next(Pitch.Glide(120, 45, t / 0.07)) * thumpLevel.Next();
            var puff = 2.5 * muffle2.LowPass(muffle1.LowPass(noise.Next())) * puffLevel.Next();
            buffer.Add(i, (float)(thump + puff));
        }
        return buffer;
    }
}
