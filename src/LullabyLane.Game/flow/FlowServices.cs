using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Sound;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Platform;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The services every scene relies on, put in the scene being built the first time one is built: the fader, the
/// sound and particle managers, the performance handler, the ad facade and the analytics overlay. Each keeps itself
/// across loads, so later scenes find them alive and add no copies.
/// </summary>
public static class FlowServices
{
    /// <summary>Canvas orders of the app-wide layers: the fader over every scene, ads (<see cref="ScreenAdPresenter.SortOrder"/>) over the fader, the overlay on top.</summary>
    public const int FaderSortOrder = 900, OverlaySortOrder = 1100;

    // Effects the track asks for in quick runs (a row of picks) get a second entry so the burst is not cut short.
    private static readonly HashSet<SoundType> Doubled =
        [SoundType.Pick1, SoundType.Pick2, SoundType.Pick3, SoundType.Pick4, SoundType.Curse1, SoundType.Curse2, SoundType.Curse3, SoundType.Curse4];

    /// <summary>Adds the services unless they already live (a later scene, or a restart of this one).</summary>
    public static void Ensure(World world)
    {
        if (SoundManager.Instance.IsAlive()) return;
        Fader(world);
        Sound(world);
        Particles(world);
        world.CreateObject("PerformanceHandler").AddComponent<PerformanceHandler>();
        AdsSetup.Create(world);
        var overlay = UiKit.Canvas(world, "Analytics overlay", OverlaySortOrder);
        overlay.Object.AddComponent<AnalyticsOverlay>();
    }

    private static void Fader(World world)
    {
        var canvas = UiKit.Canvas(world, "SceneFader", FaderSortOrder);
        var fader = canvas.Object.AddComponent<SceneFader>();
        var image = UiKit.Fill(canvas.Object, "Fade").Object.AddComponent<Image>();
        // Clear at launch: the first scene opens without a fade, every later change fades.
        image.Color = Color.Black.WithAlpha(0f);
        fader.fadeImage = image;
    }

    private static void Sound(World world)
    {
        var obj = world.CreateObject("SoundManager");
        var sound = obj.AddComponent<SoundManager>();
        sound.OneShotSound = world.CreateChild("One shots", obj).AddComponent<AudioSource>();
        sound.BgSound = world.CreateChild("Music", obj).AddComponent<AudioSource>();
        sound.CrySound = world.CreateChild("Baby cry", obj).AddComponent<AudioSource>();
        foreach (var (name, clip) in SoundLibrary.Bank)
        {
            if (!Enum.TryParse<SoundType>(name, out var type))
            {
                world.Log.Error($"Sound '{name}' has no sound type; left out of the sound table");
                continue;
            }
            int copies = Doubled.Contains(type) ? 2 : 1;
            for (int i = 0; i < copies; i++) sound.soundData.Add(new SoundClass { Type = type, clip = clip });
        }
        sound.soundData.Sort((a, b) => a.Type.CompareTo(b.Type));
        SoundLibrary.WarmMusic();
    }

    private static void Particles(World world)
    {
        var particles = world.CreateObject("ParticleManager").AddComponent<ParticleManager>();
        foreach (var type in Enum.GetValues<ParticleType>())
        {
            if (world.Content.Load(ContentCatalog.EffectsFolder + type) is not SceneObject template) continue;
            particles.particleData.Add(new ParticleClass { Type = type, Particle = template });
        }
    }
}
