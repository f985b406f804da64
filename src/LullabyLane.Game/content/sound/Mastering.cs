using LullabyLane.Engine.Audio;

namespace LullabyLane.Game.Content.Sound;

/// <summary>The last steps of every sound: edge fades, a soft limiter and normalisation to a target peak.</summary>
internal static class Mastering
{
    /// <summary>Peak of one-shot effects: loud and clear, with a little headroom for the mixer.</summary>
    public const double EffectPeakDb = -1;

    /// <summary>
    /// The loudness every one-shot effect is brought to (RMS, dBFS), so a pick, a curse and a jingle sound about as
    /// loud as each other whatever their shape; a sound too spiky to get there at its peak is driven a little
    /// harder into the limiter, up to <see cref="MostDriveDb"/>.
    /// </summary>
    public const double EffectLoudnessDb = -13;

    private const double MostDriveDb = 6;

    /// <summary>Above this share of the peak the limiter starts to round things off.</summary>
    private const float LimiterKnee = 0.7f;

    private const double FadeInSeconds = 0.0015;
    private const double FadeOutSeconds = 0.012;

    /// <summary>
    /// Finishes a buffer into a clip peaking at <paramref name="peakDb"/> dBFS. Loops keep their ends as they are
    /// (every step here is per sample, so the seam stays seamless); one-shots get short fades so they start and end at zero.
    /// </summary>
    public static AudioClip Finish(SampleBuffer buffer, string name, double peakDb, double? loudnessDb = null)
    {
        var samples = buffer.Samples;
        Normalize(samples, 0);
        SoftLimit(samples);
        Normalize(samples, peakDb);
        if (loudnessDb is { } target) MatchLoudness(samples, target, peakDb);
        if (!buffer.Loops) FadeEdges(buffer);
        return buffer.ToClip(name);
    }

    /// <summary>
    /// Brings the sound's RMS to <paramref name="targetDb"/> without its peak passing <paramref name="peakDb"/>: a louder
    /// sound is turned down; a quieter, spikier one is first driven into the limiter for the loudness its peak lacks.
    /// </summary>
    private static void MatchLoudness(float[] samples, double targetDb, double peakDb)
    {
        double shortfall = targetDb - ToDb(Rms(samples));
        if (shortfall > 0)
        {
            Normalize(samples, Math.Min(shortfall, MostDriveDb));
            SoftLimit(samples);
        }
        double gain = Math.Min(Math.Pow(10, (targetDb - ToDb(Rms(samples))) / 20), Math.Pow(10, peakDb / 20) / Peak(samples));
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    private static double ToDb(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS; silence stays silence.</summary>
    private static void Normalize(float[] samples, double peakDb)
    {
        var peak = Peak(samples);
        if (peak <= 0) return;
        var gain = (float)(Math.Pow(10, peakDb / 20) / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>
    /// Leaves everything below the knee alone and bends what lies above it smoothly towards full scale, so the
    /// odd stacked transient no longer sets the level of the whole sound.
    /// </summary>
    private static void SoftLimit(float[] samples)
    {
        const float room = 1f - LimiterKnee;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            var magnitude = MathF.Abs(s);
            if (magnitude <= LimiterKnee) continue;
            samples[i] = MathF.CopySign(LimiterKnee + room * MathF.Tanh((magnitude - LimiterKnee) / room), s);
        }
    }

    private static void FadeEdges(SampleBuffer buffer)
    {
        var fadeIn = Math.Min(buffer.FrameAt(FadeInSeconds), buffer.Frames / 2);
        var fadeOut = Math.Min(buffer.FrameAt(FadeOutSeconds), buffer.Frames / 2);
        var channels = buffer.Channels;
        var samples = buffer.Samples;
        for (var f = 0; f < fadeIn; f++) Scale(f, (float)f / fadeIn);
        for (var f = 0; f < fadeOut; f++) Scale(buffer.Frames - 1 - f, (float)f / fadeOut);

        void Scale(int frame, float linear)
        {
            var gain = MathF.Sin(0.5f * MathF.PI * linear);
            for (var c = 0; c < channels; c++) samples[frame * channels + c] *= gain;
        }
    }
}
