/*
 * Covers the sound, particle and vibration services, with recorders in place of the mixer and the
 * vibrator. MakeSound and MakeParticles build small managers in the test world, and the tests call
 * them directly and then move simulated time on to see locks and timers run out. Device memory and
 * the GameData settings are set first, since they decide whether an effect or pulse happens at
 * all. No level scene is needed.
 */
using System.Numerics;
using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class FeedbackServiceTests : GameFixture
{
    private readonly RecordingMixer _mixer = RecordingMixer.Recording();

    /// <summary>
    /// The recorder is in place before any test body runs, so the managers built there play into
    /// it.
    /// </summary>
    public FeedbackServiceTests() => World.System<AudioSystem>().Mixer = _mixer;

    private RecordingPulse Pulses => (RecordingPulse)World.App.Pulse;

    /// <summary>
    /// The lock belongs to an entry, not to the sound type: two Pick1 entries let two calls through
    /// at once, while one entry blocks a call 0.05 seconds later and allows it after 0.12. With
    /// sound off the clip is still played, at volume 0.
    /// </summary>
    [Theory]
    // entries of Pick1, seconds between the two calls, sound setting, plays heard, volume of the first
    [InlineData(1, 0f, 1, 1, 0.5f)]
    [InlineData(1, 0.05f, 1, 1, 0.5f)]
    [InlineData(2, 0f, 1, 2, 0.5f)]
    [InlineData(1, 0.12f, 1, 2, 0.5f)]
    [InlineData(1, 0.05f, 0, 1, 0f)]
    public void A_one_shot_entry_is_locked_for_a_tenth_of_a_second(int entries, float gap, int soundSetting, int plays, float volume)
    {
        GameData.SoundVolume = soundSetting;
        var sound = MakeSound(Enumerable.Repeat(SoundType.Pick1, entries).ToArray());
        // Drops anything recorded during setup, so Played[0] is the first one-shot.
        _mixer.Played.Clear();
        sound.PlayOnShot(SoundType.Pick1, 0.5f);
        if (gap > 0f) Host.RunSeconds(gap);
        sound.PlayOnShot(SoundType.Pick1, 0.5f);
        Assert.Equal(plays, _mixer.Played.Count(p => p.Clip == "Pick1"));
        Assert.Equal(volume, _mixer.Played[0].Volume, 3);
    }

    [Fact]
    public void Background_music_starts_at_a_quarter_and_a_second_manager_removes_itself()
    {
        var sound = MakeSound(SoundType.BG);
        Assert.True(sound.BgSound!.IsPlaying);
        Assert.Equal(SoundManager.StartBgVolume, sound.BgSound.Volume, 3);
        // MakeSound steps the host once, which is enough for the second manager to be destroyed
        // while Instance keeps pointing at the first.
        var copy = MakeSound(SoundType.BG);
        Assert.True(copy.Object.IsDestroyed);
        Assert.Same(sound, SoundManager.Instance);
    }

    /// <summary>
    /// 2048 megabytes is refused and 2150 is enough. A refused spawn returns null rather than
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(2048, false)]
    [InlineData(2150, true)]
    public void Particles_and_pulses_need_more_than_two_gigabytes(int megabytes, bool works)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = megabytes;
        var particles = MakeParticles(loop: false);
        var spawned = particles.spawnParticles(ParticleType.Poof, new Vector3(1f, 2f, 3f), Vector3.Zero, null, false, false);
        Vibration.Vibrate(50);
        Assert.Equal(works, spawned is not null);
        Assert.Equal(works ? [50] : [], Pulses.Pulses);
        if (works) Assert.Equal(new Vector3(1f, 2f, 3f), spawned!.Transform.Position);
    }

    [Fact]
    public void Vibration_off_sends_no_pulse_but_cancel_always_reaches_the_vibrator()
    {
        // Memory is well above the limit, so only the setting can be what holds the pulse back.
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameData.Vibration = 0;
        Vibration.Vibrate(50);
        Vibration.Cancel();
        Assert.Empty(Pulses.Pulses);
        Assert.Equal(1, Pulses.Cancels);
    }

    /// <summary>
    /// The template lasts 1.5 seconds, so the timer ends at 1.5 + 2 = 3.5. The second spawn at 1
    /// second reuses the object without extending that: it is up at 3.4 and gone at 3.55, not at
    /// 4.5.
    /// </summary>
    [Fact]
    public void A_non_looping_effect_is_put_away_two_seconds_after_its_duration_even_when_spawned_again()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        var particles = MakeParticles(loop: false);
        var first = particles.spawnParticles(ParticleType.Poof, Vector3.One, Vector3.Zero, null, false, false)!;
        Host.RunSeconds(1f);
        var again = particles.spawnParticles(ParticleType.Poof, Vector3.One, Vector3.Zero, null, false, false)!;
        Assert.Same(first, again);
        Host.RunSeconds(2.4f);
        Assert.True(first.ActiveSelf, "still up at 3.4 s");
        Host.RunSeconds(0.15f);
        Assert.False(first.ActiveSelf, "the first spawn's timer puts it away at 3.5 s");
    }

    [Fact]
    public void Copies_of_a_non_looping_effect_spawned_side_by_side_are_put_away_after_their_burst_and_serve_the_next_ones()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        var particles = MakeParticles(loop: false);
        // Each copy gets its own x, from 1 upwards, and the last argument lets several copies
        // stand at once.
        SceneObject[] Splash(int count) => Enumerable.Range(0, count)
            .Select(i => particles.spawnParticles(ParticleType.Poof, new Vector3(i + 1f, 0f, 0f), Vector3.Zero, null, false, true)!).ToArray();
        var splashes = Splash(3);
        Assert.Equal(3, splashes.Distinct().Count());
        Assert.All(splashes, s => Assert.True(s.ActiveSelf));
        // 3.6 seconds is just past the 3.5 at which each copy is due to be put away.
        Host.RunSeconds(3.6f);
        Assert.All(splashes, s => Assert.False(s.ActiveSelf, "a splash let go by canSpawnMultiple stayed up"));

        var next = Splash(4);
        Assert.Equal(4, next.Distinct().Count());
        // Of the four wanted, three are the copies put away earlier and one is new.
        Assert.Equal(3, next.Intersect(splashes).Count()); // a long game keeps no more copies than it showed at once
        // A reused copy must move to its new position and be switched on again.
        Assert.Equal(new Vector3(1f, 0f, 0f), next[0].Transform.Position);
        Assert.All(next, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void A_looping_effect_stays_until_stopped_and_many_copies_are_left_alone()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        var particles = MakeParticles(loop: true);
        var wind = particles.spawnParticles(ParticleType.Wind, Vector3.Zero, new Vector3(-90f, 0f, 0f), null, true, false)!;
        // Six seconds is far beyond the 3.5 after which a non-looping effect would have gone.
        Host.RunSeconds(6f);
        Assert.True(wind.ActiveSelf);
        particles.StopParticle(ParticleType.Wind);
        Assert.False(wind.ActiveSelf);

        var one = particles.spawnParticles(ParticleType.Wind, Vector3.Zero, Vector3.Zero, null, true, true);
        var two = particles.spawnParticles(ParticleType.Wind, Vector3.Zero, Vector3.Zero, null, true, true);
        Assert.NotSame(one, two);
        // Spawning the second copy let go of the first, so the stop reaches only the latest one.
        particles.StopParticle(ParticleType.Wind);
        Assert.True(one!.ActiveSelf, "a copy let go by canSpawnMultiple is no longer managed");
        Assert.False(two!.ActiveSelf);
    }

    private SoundManager MakeSound(params SoundType[] types)
    {
        // The object stays inactive until its sources and sound entries are filled in, so the
        // manager starts with everything in place.
        var obj = World.CreateObject("sound");
        obj.SetActive(false);
        var sound = obj.AddComponent<SoundManager>();
        sound.OneShotSound = obj.AddComponent<AudioSource>();
        sound.BgSound = World.CreateChild("bg", obj).AddComponent<AudioSource>();
        sound.CrySound = World.CreateChild("cry", obj).AddComponent<AudioSource>();
        foreach (var type in types) sound.soundData.Add(new SoundClass { Type = type, clip = Clip(type.ToString()) });
        obj.SetActive(true);
        Host.Step();
        return sound;
    }

    /// <summary>
    /// 4410 samples at 44100 a second on one channel make a tenth of a second of silence; the name
    /// is what the tests look for in the mixer's record.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 44100, 1, new float[4410]);

    private ParticleManager MakeParticles(bool loop)
    {
        var particles = World.CreateObject("particles").AddComponent<ParticleManager>();
        foreach (var type in new[] { ParticleType.Poof, ParticleType.Wind })
        {
            var template = World.CreateTemplate(type.ToString());
            var system = template.AddComponent<ParticleSystem>();
            // The timings in the tests are worked out from this duration, so changing it shifts
            // them all.
            system.Duration = 1.5f;
            system.Loop = loop;
            particles.particleData.Add(new ParticleClass { Type = type, Particle = template });
        }
        Host.Step();
        return particles;
    }
}
