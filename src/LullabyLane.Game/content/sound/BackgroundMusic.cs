namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// The background loop: twelve bars of lullaby-pop (24 s in C at 120 beats a minute, the hub's). A lead voice sings
/// the tune over a pad and a bouncy bass, bells sparkle in the second half, a soft kick and a shaker keep it moving;
/// a <see cref="MusicStyle"/> picks the pace, the lead and the key. The loop is exactly 48 beats and every tail wraps
/// round into the first bar, so it repeats without a seam at any pace.
/// </summary>
internal static class BackgroundMusic
{
    private const int BeatsPerBar = 4;

    /// <summary>Quieter than the effects, which must cut through it.</summary>
    public const double PeakDb = -6;

    private static readonly Chord[] Progression =
    [
        new("C2", "C4", "E4", "G4"), new("A2", "A3", "C4", "E4"), new("F2", "A3", "C4", "F4"), new("G2", "G3", "B3", "D4"),
        new("C2", "C4", "E4", "G4"), new("E2", "G3", "B3", "E4"), new("F2", "A3", "C4", "F4"), new("G2", "G3", "B3", "D4"),
        new("A2", "A3", "C4", "E4"), new("F2", "A3", "C4", "F4"), new("D2", "A3", "D4", "F4"), new("G2", "G3", "B3", "D4"),
    ];

    // One bar per line, (note, beats); each line adds up to four beats. "-" is a rest.
    private static readonly (string Note, double Beats)[][] Tune =
    [
        [("E5", 1), ("G5", 1), ("E5", .5), ("D5", .5), ("C5", 1)],
        [("C5", 1), ("E5", 1), ("A5", 1.5), ("G5", .5)],
        [("F5", 1), ("A5", 1), ("C6", 1), ("A5", 1)],
        [("G5", 1.5), ("F5", .5), ("E5", 1), ("D5", 1)],
        [("E5", 1), ("G5", 1), ("C6", 1.5), ("B5", .5)],
        [("B5", 1), ("G5", 1), ("E5", 2)],
        [("A5", 1), ("C6", 1), ("A5", .5), ("G5", .5), ("F5", 1)],
        [("G5", 2), ("D5", 1), ("-", 1)],
        [("C6", 1), ("B5", .5), ("A5", .5), ("E5", 1), ("A5", 1)],
        [("A5", 1), ("G5", .5), ("F5", .5), ("C5", 1), ("F5", 1)],
        [("F5", 1), ("E5", .5), ("D5", .5), ("A5", 1), ("F5", 1)],
        [("B5", 1), ("A5", .5), ("G5", .5), ("F5", 1), ("D5", 1)],
    ];

    /// <summary>The loop's length in frames: whole frames a beat, so it is exactly its 48 beats and nothing drifts across the seam.</summary>
    public static int Frames(int sampleRate, MusicStyle style) =>
        (int)Math.Round(Progression.Length * BeatsPerBar * new Score(style).SecondsPerBeat * sampleRate);

    public static SampleBuffer Render(int sampleRate, MusicStyle style)
    {
        const int windows = 12;
        var score = new Score(style);
        var frames = Frames(sampleRate, style);
        var buffer = new SampleBuffer(sampleRate, frames, channels: 2, loops: true);
        // Each window plays the whole score but keeps only its own stretch of time (voices that cannot reach it are
        // skipped), so the windows run side by side into the one buffer.
        Parallel.For(0, windows, w =>
        {
            var window = buffer.Window(frames * w / windows, frames * (w + 1) / windows);
            score.PlayTune(window);
            score.PlayBells(window);
            score.PlayPad(window);
            score.PlayBass(window);
            score.PlayDrums(window);
        });
        return buffer;
    }

    /// <summary>The one tune as a style plays it: its beat's length and its key.</summary>
    private sealed class Score(MusicStyle style)
    {
        public double SecondsPerBeat { get; } = 60 / style.BeatsPerMinute;

        private double TimeOf(int bar, double beat) => (bar * BeatsPerBar + beat) * SecondsPerBeat;

        private double Pitched(int midi) => Pitch.Midi(midi + style.Semitones);

        public void PlayTune(SampleBuffer bus)
        {
            var pan = Pan.At(-0.15);
            for (var bar = 0; bar < Tune.Length; bar++)
            {
                var beat = 0.0;
                foreach (var (note, beats) in Tune[bar])
                {
                    if (note != "-")
                    {
                        // Long notes ring longer and notes off the beat are struck softer: the tune breathes instead of ticking.
                        var accent = beat % 1 == 0 ? 1.0 : 0.8;
                        Sing(bus, TimeOf(bar, beat), Pitched(Pitch.Note(note)), beats, 0.5 * accent, pan);
                    }
                    beat += beats;
                }
            }
        }

        // Long notes ring longer: the tune breathes instead of ticking whatever voice sings it.
        private void Sing(SampleBuffer bus, double start, double frequency, double beats, double gain, Pan pan)
        {
            var held = beats * SecondsPerBeat;
            switch (style.Lead)
            {
                case MusicLead.Marimba:
                    Instruments.Marimba(bus, start, frequency, gain, pan, 0.22 + 0.1 * beats);
                    break;
                case MusicLead.MusicBox:
                    Instruments.Bell(bus, start, frequency, 0.8 * gain, pan, 0.45 + 0.2 * beats);
                    break;
                case MusicLead.Harp:
                    Instruments.Bass(bus, start, frequency, held, 0.8 * gain);
                    break;
                case MusicLead.Flute:
                    Instruments.Lead(bus, start, 0.85 * held, 0.45 * gain, Waveform.Triangle, t => frequency * (1 + 0.004 * Math.Sin(2 * Math.PI * 5 * t)),
                        new Adsr(0.06, 0.2, 0.75, 0.25), 1800, 3600);
                    break;
                case MusicLead.Whistle:
                    Instruments.Lead(bus, start, 0.6 * held, 0.35 * gain, Waveform.SoftSquare, _ => frequency, new Adsr(0.01, 0.08, 0.6, 0.08), 2200, 5000);
                    break;
            }
        }

        /// <summary>Music-box sparkles on the off-beats of the second half, two octaves over the chord.</summary>
        public void PlayBells(SampleBuffer bus)
        {
            var pan = Pan.At(0.35);
            for (var bar = 4; bar < Progression.Length; bar++)
            {
                var chord = Progression[bar];
                Instruments.Bell(bus, TimeOf(bar, 1.5), Pitched(chord.Top + 12), 0.12, pan, ring: 0.5);
                Instruments.Bell(bus, TimeOf(bar, 3.5), Pitched(chord.Middle + 12), 0.1, pan, ring: 0.5);
            }
        }

        public void PlayPad(SampleBuffer bus)
        {
            Span<double> frequencies = stackalloc double[3];
            for (var bar = 0; bar < Progression.Length; bar++)
            {
                var chord = Progression[bar];
                frequencies[0] = Pitched(chord.Low);
                frequencies[1] = Pitched(chord.Middle);
                frequencies[2] = Pitched(chord.Top);
                // Held through the bar; the release overlaps the next chord's swell so the changes are soft.
                Instruments.Pad(bus, TimeOf(bar, 0), BeatsPerBar * SecondsPerBeat - 0.3, frequencies, 0.06);
            }
        }

        public void PlayBass(SampleBuffer bus)
        {
            // Root, a pushed root, the fifth, then the octave leading on: a gentle bounce.
            ReadOnlySpan<(double Beat, int Interval, double Beats)> pattern = [(0, 0, 1.4), (1.5, 0, 0.4), (2, 7, 1.3), (3.5, 12, 0.4)];
            for (var bar = 0; bar < Progression.Length; bar++)
            {
                foreach (var (beat, interval, beats) in pattern)
                    Instruments.Bass(bus, TimeOf(bar, beat), Pitched(Progression[bar].Root + interval), beats * SecondsPerBeat, 0.32);
            }
        }

        public void PlayDrums(SampleBuffer bus)
        {
            var shakerPan = Pan.At(0.3);
            for (var bar = 0; bar < Progression.Length; bar++)
            {
                Instruments.Kick(bus, TimeOf(bar, 0), 0.55);
                Instruments.Kick(bus, TimeOf(bar, 2), 0.45);
                for (var eighth = 0; eighth < 2 * BeatsPerBar; eighth++)
                {
                    // Off-beats lean forward, down-beats stay light.
                    var gain = eighth % 2 == 1 ? 0.05 : 0.028;
                    Instruments.Shaker(bus, TimeOf(bar, eighth / 2.0), gain, shakerPan, (uint)(bar * 8 + eighth + 1));
                }
            }
        }

    }

    /// <summary>A bar's harmony: the bass root and a three-note voicing for the pad, as MIDI notes.</summary>
    private readonly record struct Chord(int Root, int Low, int Middle, int Top)
    {
        public Chord(string root, string low, string middle, string top)
            : this(Pitch.Note(root), Pitch.Note(low), Pitch.Note(middle), Pitch.Note(top))
        {
        }
    }
}
