using LullabyLane.Engine.Audio;

namespace LullabyLane.Game.Tests.Content.Sound;

/// <summary>Measurements that stand in for listening: levels, edges, loop seams and brightness.</summary>
internal static class ClipAnalysis
{
    public static double ToDb(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    public static double Peak(AudioClip clip)
    {
        var peak = 0.0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(AudioClip clip)
    {
        var sum = 0.0;
        foreach (var s in clip.Samples) sum += (double)s * s;
        return Math.Sqrt(sum / clip.Samples.Length);
    }

    /// <summary>Largest absolute value in the first or last frame, over all channels.</summary>
    public static double LargestEdge(AudioClip clip)
    {
        var s = clip.Samples;
        var edge = 0.0;
        for (var c = 0; c < clip.Channels; c++)
            edge = Math.Max(edge, Math.Max(Math.Abs(s[c]), Math.Abs(s[^(clip.Channels - c)])));
        return edge;
    }

    /// <summary>
    /// How the loop point compares with its neighbourhood (<paramref name="reach"/> frames either side, per channel):
    /// the step from the last frame to the first, and the bend there (second difference, the step measured against
    /// the slope the wave was on), each beside the largest found between neighbouring frames nearby. A loop whose
    /// tails are not wrapped round may step only a little, but it bends sharply.
    /// </summary>
    public static SeamMeasure Seam(AudioClip clip, int reach)
    {
        var s = clip.Samples;
        var ch = clip.Channels;
        var n = clip.SampleCount;
        var measure = new SeamMeasure(0, 0, 0, 0);
        var around = new double[2 * reach];
        for (var c = 0; c < ch; c++)
        {
            // The last frames then the first, as a looping player plays them; the seam lies between reach-1 and reach.
            for (var i = 0; i < reach; i++)
            {
                around[i] = s[(n - reach + i) * ch + c];
                around[reach + i] = s[i * ch + c];
            }
            for (var i = 1; i < around.Length; i++)
            {
                var step = Math.Abs(around[i] - around[i - 1]);
                measure = i == reach
                    ? measure with { Step = Math.Max(measure.Step, step) }
                    : measure with { LargestStepAround = Math.Max(measure.LargestStepAround, step) };
            }
            for (var i = 2; i < around.Length; i++)
            {
                var bend = Math.Abs(around[i] - 2 * around[i - 1] + around[i - 2]);
                measure = i == reach || i == reach + 1
                    ? measure with { Bend = Math.Max(measure.Bend, bend) }
                    : measure with { LargestBendAround = Math.Max(measure.LargestBendAround, bend) };
            }
        }
        return measure;
    }

    /// <summary>Magnitude-weighted mean frequency (Hz) over Hann-windowed blocks of the mono mix: higher means brighter.</summary>
    public static double SpectralCentroid(AudioClip clip)
    {
        const int size = 1024;
        var cos = new double[size];
        var sin = new double[size];
        var window = new double[size];
        for (var i = 0; i < size; i++)
        {
            cos[i] = Math.Cos(2 * Math.PI * i / size);
            sin[i] = Math.Sin(2 * Math.PI * i / size);
            window[i] = 0.5 - 0.5 * cos[i];
        }

        var s = clip.Samples;
        var block = new double[size];
        double weighted = 0, total = 0;
        for (var start = 0; start + size <= clip.SampleCount; start += size)
        {
            for (var i = 0; i < size; i++)
            {
                var sum = 0.0;
                for (var c = 0; c < clip.Channels; c++) sum += s[(start + i) * clip.Channels + c];
                block[i] = window[i] * sum;
            }
            for (var k = 1; k < size / 2; k++)
            {
                double re = 0, im = 0;
                for (var i = 0; i < size; i++)
                {
                    var turn = k * i % size;
                    re += block[i] * cos[turn];
                    im -= block[i] * sin[turn];
                }
                var magnitude = Math.Sqrt(re * re + im * im);
                weighted += magnitude * k * clip.SampleRate / size;
                total += magnitude;
            }
        }
        return weighted / total;
    }
}

/// <summary>A loop point beside its neighbourhood; see <see cref="ClipAnalysis.Seam"/>.</summary>
internal readonly record struct SeamMeasure(double Step, double LargestStepAround, double Bend, double LargestBendAround);
