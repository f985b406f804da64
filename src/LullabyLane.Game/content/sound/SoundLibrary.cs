using LullabyLane.Engine.Audio;

namespace LullabyLane.Game.Content.Sound;

/// <summary>Every sound the game plays, synthesised from code at start-up (the game ships no sound files).</summary>
public static class SoundLibrary
{
    /// <summary>Sample rate of every clip.</summary>
    public const int SampleRate = 44100;

    // In the order of the game's sound types; the names are the ones the sound table looks up.
    private static readonly Recipe[] Recipes =
    [
        new("ButtonClick", ClickSound.Render, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Win", Jingles.Win, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Fail", Jingles.Fail, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        Recipe.Music("BG", MusicStyle.Hub),
        new("Pick1", PickupSounds.Coin, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Pick2", PickupSounds.Bubbles, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Pick3", PickupSounds.RisingBlips, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Pick4", PickupSounds.Chimes, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Curse1", CurseSounds.DescendingWobble, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Curse2", CurseSounds.LowBuzz, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Curse3", CurseSounds.GrumblyBloop, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("Curse4", CurseSounds.DullThud, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
        new("BabyCrying", BabyCry.Render, BabyCry.PeakDb),
        new("MomUpgrade", Jingles.MomUpgrade, Mastering.EffectPeakDb, Mastering.EffectLoudnessDb),
    ];

    // Clips never change once made, so every world of the process (every test, a restart) plays the same ones.
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Made = new(Build);

    // The scenes' music: a loop a style, made the first time it is asked for and kept for the process; the sound
    // manager's first scene warms them all in the background.
    private static readonly Dictionary<string, Lazy<AudioClip>> SceneMusic = MusicStyle.Scenes.ToDictionary(
        style => style.Name,
        style => new Lazy<AudioClip>(() => Recipe.Music(style.Name, style).Build()),
        StringComparer.Ordinal);

    /// <summary>
    /// Set, before the first clip is made, by a process that never plays a sound (a run without a window): the music
    /// loops, most of the synthesis, are then silence of their true length, and a mixer that plays nothing aloud
    /// reads no more than that. The one-shot effects are made as always; they are small.
    /// </summary>
    public static bool Unheard { get; set; }

    /// <summary>The name of every clip <see cref="Build"/> makes.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(Array.ConvertAll(Recipes, r => r.Name));

    /// <summary>Every clip keyed by name, synthesised the first time it is asked for and shared from then on.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Bank => Made.Value;

    /// <summary>Starts making <see cref="Bank"/> on the thread pool, so the first scene's services find it made or under way.</summary>
    public static void WarmBank() => _ = Task.Run(() => Made.Value);

    /// <summary>Makes every scene's music on the thread pool, so no level waits for its own when it opens.</summary>
    public static void WarmMusic()
    {
        foreach (var music in SceneMusic.Values) _ = Task.Run(() => music.Value);
    }

    /// <summary>The scene music of <paramref name="style"/> (one of <see cref="MusicStyle.SceneNames"/>), made once per process.</summary>
    public static AudioClip Music(string style) => SceneMusic.TryGetValue(style, out var music)
        ? music.Value
        : throw new ArgumentException($"there is no scene music named '{style}'; there is {string.Join(", ", MusicStyle.SceneNames)}", nameof(style));

    /// <summary>Synthesises one clip by name.</summary>
    public static AudioClip BuildClip(string name)
    {
        foreach (var recipe in Recipes)
        {
            if (recipe.Name == name) return recipe.Build();
        }
        throw new ArgumentException($"there is no sound named '{name}'; the library has {string.Join(", ", Names)}", nameof(name));
    }

    /// <summary>Synthesises every clip, in parallel, keyed by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Build()
    {
        var clips = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => clips[i] = Recipes[i].Build());
        var byName = new Dictionary<string, AudioClip>(Recipes.Length, StringComparer.Ordinal);
        foreach (var clip in clips) byName.Add(clip.Name, clip);
        return byName;
    }

    /// <summary>A sound's synthesis and its mastering: the peak it may reach and, for one-shot effects, the loudness it is
    /// matched to; a music loop also keeps its style, which gives its length.</summary>
    private sealed record Recipe(string Name, Func<int, SampleBuffer> Render, double PeakDb, double? LoudnessDb = null, MusicStyle? Loop = null)
    {
        public static Recipe Music(string name, MusicStyle style) => new(name, rate => BackgroundMusic.Render(rate, style), BackgroundMusic.PeakDb, Loop: style);

        public AudioClip Build() => Unheard && Loop is { } style
            ? AudioClip.Silence(Name, SampleRate, channels: 2, BackgroundMusic.Frames(SampleRate, style))
            : Mastering.Finish(Render(SampleRate), Name, PeakDb, LoudnessDb);
    }
}
