/*
 * Judges the game's sounds by measurement, since no test can listen to them. xUnit makes one
 * BuiltSoundLibrary for the class and hands it to each test, so the clips are shared and are only
 * read here. The Intended table drives the checks of names, lengths and levels and also picks out
 * the one-shots for the loudness comparison, while ClipAnalysis turns samples into the figures
 * compared. Scene music is not taken from that library but asked for by name through
 * SoundLibrary.Music.
 */
using LullabyLane.Engine.Audio;
using LullabyLane.Game.Content.Sound;

namespace LullabyLane.Game.Tests.Content.Sound;

public sealed class SoundLibraryTests(BuiltSoundLibrary library) : IClassFixture<BuiltSoundLibrary>
{
    // What each sound is meant to be: length in seconds, peak in dBFS (effects below full scale, music clearly quieter), loop or one-shot.
    public static readonly TheoryData<string, double, double, double, double, bool> Intended = new()
    {
        { "ButtonClick", 0.04, 0.08, -10, -0.5, false },
        { "Win", 1.5, 2.0, -10, -0.5, false },
        { "Fail", 1.2, 1.8, -10, -0.5, false },
        { "BG", 20, 30, -9, -5, true },
        { "Pick1", 0.15, 0.4, -10, -0.5, false },
        { "Pick2", 0.15, 0.4, -10, -0.5, false },
        { "Pick3", 0.15, 0.4, -10, -0.5, false },
        { "Pick4", 0.15, 0.4, -10, -0.5, false },
        { "Curse1", 0.2, 0.5, -10, -0.5, false },
        { "Curse2", 0.2, 0.5, -10, -0.5, false },
        { "Curse3", 0.2, 0.5, -10, -0.5, false },
        { "Curse4", 0.2, 0.5, -10, -0.5, false },
        { "BabyCrying", 2.5, 3.5, -6, -2, true },
        { "MomUpgrade", 0.8, 1.3, -10, -0.5, false },
    };

    /// <summary>
    /// Repeats by hand the names whose last column in Intended is true. A loop added there must be
    /// added here too, or its seam goes unmeasured.
    /// </summary>
    public static readonly TheoryData<string> Loops = new() { "BG", "BabyCrying" };

    [Fact]
    public void The_library_builds_exactly_the_sounds_described_above()
    {
        // Both sides are sorted before comparing, so order does not matter, but a missing, extra
        // or doubled name fails.
        var described = Intended.Select(row => (string)row[0]).Order().ToArray();
        Assert.Equal(described, SoundLibrary.Names.Order().ToArray());
        Assert.Equal(described, library.Clips.Keys.Order().ToArray());
    }

    [Theory]
    [MemberData(nameof(Intended))]
    public void Each_sound_has_its_intended_length_and_level_and_clean_edges(
        string name, double minSeconds, double maxSeconds, double minPeakDb, double maxPeakDb, bool loops)
    {
        Assert.True(library.Clips.TryGetValue(name, out var clip), $"no clip named {name}");
        Assert.Equal(name, clip.Name);
        const double millisecond = 0.001; // lengths are whole frames held in a float
        // With the millisecond of slack, ButtonClick may last from 0.039 to 0.081 s.
        Assert.InRange(clip.Length, minSeconds - millisecond, maxSeconds + millisecond);

        var peak = ClipAnalysis.Peak(clip);
        Assert.True(peak <= 1, $"{name} clips: peak {peak}");
        // Full scale is 0 dB, so a peak of 0.5 comes out at about -6 dB, inside the -9 to -5
        // allowed for BG.
        Assert.InRange(ClipAnalysis.ToDb(peak), minPeakDb, maxPeakDb);
        // Peak alone would pass a clip with one loud sample in silence. An RMS of -30 dB is about
        // 0.03 of full scale.
        Assert.True(ClipAnalysis.ToDb(ClipAnalysis.Rms(clip)) > -30, $"{name} is all but silent");

        // A one-shot that starts or stops away from zero clicks; loops are held to their seam instead.
        if (!loops) Assert.True(ClipAnalysis.LargestEdge(clip) < 1e-3, $"{name} does not start and end at zero");
    }

    [Fact]
    public void The_one_shot_effects_sound_about_as_loud_as_each_other()
    {
        // Column 5 is the loop flag, so BG and BabyCrying stay out of the comparison.
        var effects = Intended.Where(row => !(bool)row[5]).Select(row => (string)row[0]).ToList();
        var loudness = effects.ToDictionary(name => name, name => ClipAnalysis.ToDb(ClipAnalysis.Rms(library.Clips[name])));
        double quietest = loudness.Values.Min(), loudest = loudness.Values.Max();
        // Holding the two extremes within 3 dB holds every pair within it; that is an amplitude
        // ratio of about 1.4.
        Assert.True(loudest - quietest <= 3, "effects range from " + string.Join(", ", loudness.OrderBy(p => p.Value).Select(p => $"{p.Key} {p.Value:0.0}")) + " dBFS RMS");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_from_their_last_sample_into_their_first_without_a_jump(string name)
    {
        // Looks at 64 frames on each side of the loop point, so a clip must have at least that
        // many.
        var seam = ClipAnalysis.Seam(library.Clips[name], reach: 64);
        // The limit is the clip's own movement nearby and not a fixed number, so a busy passage
        // may step further at its seam than a quiet one.
        Assert.True(seam.Step <= seam.LargestStepAround, $"{name} steps {seam.Step:0.#####} at its loop point, more than anywhere near it ({seam.LargestStepAround:0.#####})");
        Assert.True(seam.Bend <= seam.LargestBendAround, $"{name} bends {seam.Bend:0.#####} at its loop point, more than anywhere near it ({seam.LargestBendAround:0.#####})");
    }

    public static TheoryData<string> SceneMusic => [.. MusicStyle.SceneNames];

    [Theory]
    [MemberData(nameof(SceneMusic))]
    public void Each_scenes_music_sits_at_the_musics_level_and_loops_without_a_jump(string name)
    {
        var clip = SoundLibrary.Music(name);
        Assert.Equal(name, clip.Name);
        // A run nobody hears stands in silence of this length for it.
        Assert.Equal(BackgroundMusic.Frames(SoundLibrary.SampleRate, MusicStyle.Scenes.Single(s => s.Name == name)), clip.SampleCount);
        // In linear terms the peak must lie between about 0.47 and 0.53.
        Assert.InRange(ClipAnalysis.ToDb(ClipAnalysis.Peak(clip)), -6.5, -5.5);
        var seam = ClipAnalysis.Seam(clip, reach: 64);
        Assert.True(seam.Step <= seam.LargestStepAround && seam.Bend <= seam.LargestBendAround,
            $"{name} jumps at its loop point: step {seam.Step:0.#####} (near it {seam.LargestStepAround:0.#####}), bend {seam.Bend:0.#####} (near it {seam.LargestBendAround:0.#####})");
    }

    [Fact]
    public void Pickup_and_curse_sounds_are_told_apart_by_length_or_brightness()
    {
        string[] names = ["Pick1", "Pick2", "Pick3", "Pick4", "Curse1", "Curse2", "Curse3", "Curse4"];
        var traits = names.Select(n => (Name: n, library.Clips[n].Length, Centroid: ClipAnalysis.SpectralCentroid(library.Clips[n]))).ToArray();
        for (var i = 0; i < traits.Length; i++)
        {
            // Starting at i + 1 meets each pair once and never sets a sound against itself: 28
            // pairs for the eight names.
            for (var j = i + 1; j < traits.Length; j++)
            {
                var (a, b) = (traits[i], traits[j]);
                var lengthApart = Math.Abs(a.Length - b.Length) >= 0.03;
                // Dividing the larger by the smaller makes the order of the pair irrelevant; 1000
                // Hz against 1150 Hz just passes.
                var brightnessApart = Math.Max(a.Centroid, b.Centroid) / Math.Min(a.Centroid, b.Centroid) >= 1.15;
                Assert.True(lengthApart || brightnessApart,
                    $"{a.Name} ({a.Length:0.###} s, {a.Centroid:0} Hz) and {b.Name} ({b.Length:0.###} s, {b.Centroid:0} Hz) are too alike");
            }
        }
    }

    [Fact]
    public void Building_again_clip_by_clip_gives_the_same_samples()
    {
        foreach (var name in SoundLibrary.Names)
        {
            AudioClip first = library.Clips[name], again = SoundLibrary.BuildClip(name);
            Assert.Equal(first.SampleRate, again.SampleRate);
            Assert.Equal(first.Channels, again.Channels);
            // Samples are compared exactly, with no tolerance, so whatever noise a clip is built
            // from has to come out the same on each build.
            Assert.True(first.Samples.SequenceEqual(again.Samples), $"{name} differs between builds");
        }
    }
}
