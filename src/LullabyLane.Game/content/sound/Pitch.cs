namespace LullabyLane.Game.Content.Sound;

/// <summary>Note names to frequencies, and pitch sweeps.</summary>
internal static class Pitch
{
    private static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Frequency of a MIDI note number (69 is A4 = 440 Hz); fractional notes bend between them.</summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>MIDI note number of a name such as "C4", "F#5" or "Bb3" (C4 is 60).</summary>
    public static int Note(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G' || name.Length < 2)
            throw new FormatException($"'{name}' is not a note name like C4, F#5 or Bb3");
        var semitone = SemitoneOfLetter[letter - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave))
            throw new FormatException($"'{name}' is not a note name like C4, F#5 or Bb3");
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>Frequency of a note name.</summary>
    public static double Of(string name) => Midi(Note(name));

    /// <summary>
    /// An exponential glide from <paramref name="from"/> to <paramref name="to"/> Hz at <paramref name="progress"/> (0..1):
    /// equal musical steps per unit of time, which is how a sweep sounds even.
    /// </summary>
    public static double Glide(double from, double to, double progress) =>
        from * Math.Pow(to / from, Math.Clamp(progress, 0, 1));
}
