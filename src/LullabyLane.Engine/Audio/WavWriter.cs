using System.Text;

namespace LullabyLane.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, so synthesised sound can be heard and inspected outside the game.</summary>
public static class WavWriter
{
    private const int BytesPerSample = 2;

    public static void Write(AudioClip clip, Stream output)
    {
        var data = clip.Samples;
        var dataBytes = data.Length * BytesPerSample;
        using var w = new BinaryWriter(output, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);                                  // size of the plain PCM format block
        w.Write((short)1);                            // PCM
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * BytesPerSample);
        w.Write((short)(clip.Channels * BytesPerSample));
        w.Write((short)(8 * BytesPerSample));
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in data)
            w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }

    public static void WriteFile(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }
}
