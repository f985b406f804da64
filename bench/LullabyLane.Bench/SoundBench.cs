using System.Diagnostics;
using System.Globalization;
using LullabyLane.Engine.Audio;
using LullabyLane.Game.Content.Sound;

namespace LullabyLane.Bench;

/// <summary>
/// Sound heard by numbers: writes the music and every clip as WAV files (the music also looped twice, to hear its
/// seam) into $LULLABY_SOUND_DIR or a temporary folder, and measures each with sox's "stats": peak, RMS level,
/// samples at full scale. Needs sox on the PATH; without it the files are still written.
/// </summary>
public static class SoundBench
{
    public static void Run()
    {
        string folder = Environment.GetEnvironmentVariable("LULLABY_SOUND_DIR") is { Length: > 0 } chosen
            ? Directory.CreateDirectory(chosen).FullName
            : Directory.CreateTempSubdirectory("ll-sound-").FullName;
        var clips = SoundLibrary.Build();
        Console.WriteLine($"WAV files in {folder}");
        Console.WriteLine($"{"clip",-12} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",9} {"vs median",10} {"full-scale",11}");
        var rows = new List<(string Name, double Seconds, double Peak, double Rms, long FullScale)>();
        foreach (var name in SoundLibrary.Names)
        {
            var clip = clips[name];
            string path = Path.Combine(folder, name + ".wav");
            WavWriter.WriteFile(clip, path);
            var stats = Sox(path);
            rows.Add((name, clip.Length, stats?.Peak ?? double.NaN, stats?.Rms ?? double.NaN, FullScale(clip)));
        }
        double median = Median(rows.Where(r => r.Name != "BG").Select(r => r.Rms));
        foreach (var r in rows)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Name,-12} {r.Seconds,8:0.00} {r.Peak,10:0.0} {r.Rms,9:0.0} {r.Rms - median,10:+0.0;-0.0;0.0} {r.FullScale,11}"));

        // Each music loop: its level, the time it took to make, and its seam.
        foreach (var style in MusicStyle.Scenes)
        {
            var made = Stopwatch.StartNew();
            var clip = SoundLibrary.Music(style.Name);
            made.Stop();
            string path = Path.Combine(folder, style.Name + ".wav");
            WavWriter.WriteFile(clip, path);
            var stats = Sox(path);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{style.Name,-12} {clip.Length,8:0.00} {stats?.Peak ?? double.NaN,10:0.0} {stats?.Rms ?? double.NaN,9:0.0} {"",10} {FullScale(clip),11}   {style.BeatsPerMinute} bpm, {style.Lead}, {style.Semitones:+0;-0;0} semitones, made in {made.ElapsedMilliseconds} ms"));
        }
        Seam(folder, clips["BG"]);
        foreach (var style in MusicStyle.Scenes) Seam(folder, SoundLibrary.Music(style.Name));
    }

    // The seam: two laps of the music back to back, with the half second either side of the join measured
    // against the same length well inside the loop; a click shows as a jump of peak there.
    private static void Seam(string folder, AudioClip music)
    {
        string twice = Path.Combine(folder, music.Name + "-twice.wav");
        WavWriter.WriteFile(Twice(music), twice);
        float lap = music.Length;
        var join = Sox(twice, lap - 0.5, 1.0);
        var inside = Sox(twice, lap * 0.5 - 0.5, 1.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{music.Name} seam (1 s across the join vs 1 s mid-loop): peak {join?.Peak:0.0} vs {inside?.Peak:0.0} dBFS, RMS {join?.Rms:0.0} vs {inside?.Rms:0.0} dBFS, largest step {LargestStep(Twice(music), music.SampleCount):0.00000} at the join vs {LargestStepInside(music):0.00000} anywhere"));
    }

    private static AudioClip Twice(AudioClip clip)
    {
        var samples = new float[clip.Samples.Length * 2];
        clip.Samples.CopyTo(samples);
        clip.Samples.CopyTo(samples.AsSpan(clip.Samples.Length));
        return new AudioClip(clip.Name + " twice", clip.SampleRate, clip.Channels, samples);
    }

    // The step between neighbouring frames at the join of two laps, per channel.
    private static double LargestStep(AudioClip twice, int lapFrames)
    {
        var s = twice.Samples;
        double step = 0;
        for (int c = 0; c < twice.Channels; c++)
            step = Math.Max(step, Math.Abs(s[lapFrames * twice.Channels + c] - s[(lapFrames - 1) * twice.Channels + c]));
        return step;
    }

    private static double LargestStepInside(AudioClip clip)
    {
        var s = clip.Samples;
        double step = 0;
        for (int i = clip.Channels; i < s.Length; i++) step = Math.Max(step, Math.Abs(s[i] - s[i - clip.Channels]));
        return step;
    }

    private static long FullScale(AudioClip clip)
    {
        long n = 0;
        foreach (var s in clip.Samples)
            if (MathF.Abs(s) >= 1f) n++;
        return n;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    // sox FILE -n [trim START LENGTH] stats: its summary goes to the error stream, one "name value" line each.
    private static (double Peak, double Rms)? Sox(string path, double? start = null, double? length = null)
    {
        var info = new ProcessStartInfo("sox") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { path, "-n" }) info.ArgumentList.Add(a);
        if (start is { } from && length is { } span)
        {
            info.ArgumentList.Add("trim");
            info.ArgumentList.Add(from.ToString("0.000", CultureInfo.InvariantCulture));
            info.ArgumentList.Add(span.ToString("0.000", CultureInfo.InvariantCulture));
        }
        info.ArgumentList.Add("stats");
        try
        {
            using var sox = Process.Start(info)!;
            string text = sox.StandardError.ReadToEnd();
            sox.WaitForExit();
            return (Field(text, "Pk lev dB"), Field(text, "RMS lev dB"));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("sox is not installed: apt-get install sox");
            return null;
        }
    }

    private static double Field(string stats, string name)
    {
        foreach (var line in stats.Split('\n'))
            if (line.StartsWith(name, StringComparison.Ordinal))
                return double.Parse(line[name.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture);
        return double.NaN;
    }
}
