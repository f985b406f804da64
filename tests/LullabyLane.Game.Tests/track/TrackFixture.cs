using System.Numerics;
using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Content;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Tests.Track;

/// <summary>
/// A level for the track's objects, built as a level scene builds it but with no track of its own: the runner (her
/// trigger tagged "Player", held still once running so the test walks her by hand), a bar at half, one sub-level,
/// and the sound service with silent clips.
/// </summary>
public abstract class TrackFixture : GameFixture
{
    protected readonly RecordingMixer Mixer = RecordingMixer.Recording();
    private readonly ScriptedInput _finger = new();
    protected GameManager Level = null!;
    protected PlayerMovement Player = null!;
    protected BarHandler Bar = null!;

    protected TrackFixture()
    {
        World.System<AudioSystem>().Mixer = Mixer;
        World.System<InputSystem>().Device = _finger;
        ContentCatalog.Register(World);
        // Completing a level opens the hub; here it is an empty scene.
        World.Scenes.Add(SceneHandler.IdleSceneName, _ => { });
    }

    protected Transform Runner => Player.Transform;

    protected RecordingPulse Pulses => (RecordingPulse)World.App.Pulse;

    /// <summary>Builds the level with its tables; <paramref name="configure"/> may change them before the level starts.</summary>
    /// <param name="memoryMegabytes">The device's memory, read once when the level starts.</param>
    protected GameManager BuildTrack(LevelType kind = LevelType.WeddingMakeOver, Action<GameManager>? configure = null, int memoryMegabytes = 4096)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = memoryMegabytes;
        Sounds(SoundType.Pick1, SoundType.Pick3, SoundType.Pick4, SoundType.Curse2, SoundType.Curse4);
        Level = LevelFixture.Build(World, kind);
        Player = Level.Player;
        Bar = Level.playerBar;
        configure?.Invoke(Level);
        Level.Object.SetActive(true);
        Host.Step();
        return Level;
    }

    // The sound service with short silent clips of the effects the track plays, so the mixer records each play.
    private void Sounds(params SoundType[] types)
    {
        var obj = World.CreateObject("Sound");
        obj.SetActive(false);
        var sound = obj.AddComponent<SoundManager>();
        sound.OneShotSound = obj.AddComponent<AudioSource>();
        sound.BgSound = World.CreateChild("Music", obj).AddComponent<AudioSource>();
        sound.CrySound = World.CreateChild("Cry", obj).AddComponent<AudioSource>();
        foreach (var type in types)
            for (int copy = 0; copy < 2; copy++) sound.soundData.Add(new SoundClass { Type = type, clip = new AudioClip(type.ToString(), 44100, 1, new float[441]) });
        obj.SetActive(true);
    }

    /// <summary>Reads a layout given as text and puts its track into the level at the origin.</summary>
    protected SceneObject Track(string json)
    {
        var template = TrackReader.Read(World, "Tracks/Test.json", json);
        Assert.NotNull(template);
        var track = World.Instantiate(template!);
        Host.Step();
        return track;
    }

    /// <summary>Walks the runner in small steps from where she is to (<paramref name="x"/>, <paramref name="z"/>), a physics step each.</summary>
    protected void WalkTo(float x, float z, float step = 0.1f)
    {
        var from = Runner.Position;
        var to = new Vector3(x, from.Y, z);
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / step));
        for (int i = 1; i <= steps; i++)
        {
            Runner.Position = Vector3.Lerp(from, to, (float)i / steps);
            Host.Step();
        }
    }

    /// <summary>Puts the runner at a place at once, without crossing anything on the way.</summary>
    protected void PlaceRunner(float x, float z)
    {
        Runner.Position = new Vector3(x, Runner.Position.Y, z);
        Host.Step();
    }

    /// <summary>Starts the run as the first touch does, then holds the runner still again for the test to walk her.</summary>
    protected void StartRun()
    {
        _finger.Tap(new Vector2(270f, 600f));
        Host.Step(3);
        Player.TempStop = true;
        Assert.Equal(LevelState.Running, Level.State);
    }

    /// <summary>Starts the ad layer online and waits for a rewarded video to be ready, for the track's offers that ask for one.</summary>
    protected void StartAds()
    {
        World.App.Internet.Override = true;
        var ads = AdsSetup.Create(World);
        Host.Step();
        ads.Initialize_AdNetworks();
        Assert.True(Host.RunUntil(() => ads.Kestrel!.HasRewarded(false), 20f), "no rewarded video loaded");
    }

    protected float Fill => Bar.FillImg.FillAmount;

    protected int Played(string clip) => Mixer.Played.Count(p => p.Clip == clip);
}
