namespace LullabyLane.Game.Content.Sound;

/// <summary>The button click: a tiny round pop, pitched down fast, with a breath of air on its front.</summary>
internal static class ClickSound
{
    public static SampleBuffer Render(int sampleRate)
    {
        var buffer = SampleBuffer.OfSeconds(sampleRate, 0.06);
        var pop = new Oscillator(Waveform.Sine, sampleRate);
        var noise = new Noise(11);
        var air = new OnePole(sampleRate, 3000);
        var popLevel = new StrikeEnvelope(sampleRate, 0.0008, 0.011, buffer.Seconds);
        var tickLevel = new StrikeEnvelope(sampleRate, 0.0003, 0.002, 0.012);
        for (var i = 0; i < buffer.Frames; i++)
        {
            var t = (double)i / sampleRate;
            var body = pop.Next(Pitch.Glide(1100, 480, t / 0.018)) * popLevel.Next();
            var tick = 0.25 * air.LowPass(noise.Next()) * tickLevel.Next();
            buffer.Add(i, (float)(body + tick));
        }
        return buffer;
    }
}
