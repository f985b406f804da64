using System.Numerics;
using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Tests.Track;

/// <summary>
/// A small level built in code for the track's objects: the level controller with the track's tables, the game's
/// runner (her trigger tagged "Player", held still so the test walks her by hand), a bar at half, one sub-level, the
/// sound service with silent clips.
/// </summary>
public abstract class TrackFixture : GameFixture
{
    protected readonly RecordingMixer Mixer = RecordingMixer.Recording();
    protected GameManager Level = null!;
    protected PlayerMovement Player = null!;
    protected BarHandler Bar = null!;

    protected TrackFixture()
    {
        World.System<AudioSystem>().Mixer = Mixer;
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
        Sounds(SoundType.Pick1, SoundType.Pick4);
        var director = World.CreateObject("Level");
        director.SetActive(false);
        Level = director.AddComponent<GameManager>();
        Level.levelType = kind;
        Player = LevelRunner.Build(World, withBaby: true);
        Level.Player = Player;
        var sub = World.CreateObject("Sub-level");
        sub.SetActive(false);
        var level = sub.AddComponent<LevelProperty>();
        level.StartingPosition = World.CreateObject("Start").Transform;
        level.levelType = kind;
        Level.Levels.Add(level);
        Level.FinishLine = World.CreateObject("Finish point").Transform;
        var canvas = UiKit.Canvas(World, "HUD");
        Bar = World.CreateObject("Bar").AddComponent<BarHandler>();
        Bar.FillImg = UiKit.Panel(UiKit.Element(canvas.Object, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 40f)), Engine.Maths.Color.White, 0f);
        Bar.FillImg.FillAmount = 0.5f;
        Level.playerBar = Bar;
        Level.pickableData = TrackTables.Pickables(World);
        Level.gatesData = TrackTables.Gates(World);
        configure?.Invoke(Level);
        director.SetActive(true);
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
        FixedTouchField.Pressed = true;
        Host.Step();
        FixedTouchField.Pressed = false;
        Player.TempStop = true;
        Assert.Equal(LevelState.Running, Level.State);
    }

    protected float Fill => Bar.FillImg.FillAmount;

    protected int Played(string clip) => Mixer.Played.Count(p => p.Clip == clip);
}
