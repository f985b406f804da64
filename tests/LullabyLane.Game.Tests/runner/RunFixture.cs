using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Content;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Tests.Runner;

/// <summary>
/// A small level built in code: flat ground on the ground layer (with optional steps), the runner from its template,
/// the follow camera, the touch field over a canvas, a bar, a start point, a finish line 100 units on and the level
/// controller wiring them, plus a scripted finger. <see cref="Build"/> brings it to life; tweak fields before.
/// </summary>
public abstract class RunFixture : Ads.AdsFixture
{
    /// <summary>Screen size of the headless host, in pixels.</summary>
    protected static readonly Vector2 Screen = new(540f, 960f);

    protected const string ReloadedLevel = "Level again";

    /// <summary>Half the fixture ramp's width.</summary>
    protected const float RampWidth = 3f;

    protected readonly ScriptedInput Finger = new();
    protected GameManager Level = null!;
    protected PlayerMovement Player = null!;
    protected BarHandler Bar = null!;
    protected SceneObject Menu = null!, FailScreen = null!, FailAtEndScreen = null!, GamePlay = null!;

    protected RunFixture()
    {
        World.System<InputSystem>().Device = Finger;
        ContentCatalog.Register(World);
        TrackReader.Register(World);
        // A restart reloads the level (build index 0 here) and completion opens the hub: empty stand-ins show which loaded.
        World.Scenes.Add(ReloadedLevel, _ => World.CreateObject(ReloadedLevel));
        World.Scenes.Add(SceneHandler.IdleSceneName, _ => World.CreateObject("Hub"));
    }

    protected Transform Runner => Player.Transform;

    /// <summary>A box of ground on the ground layer from <paramref name="fromZ"/> to <paramref name="toZ"/> with its top at <paramref name="height"/>.</summary>
    protected void Ground(float fromZ, float toZ, float height = 0f, float width = 10f)
    {
        var ground = World.CreateObject("Ground");
        ground.Layer = TrackLayers.Ground;
        ground.Transform.Position = new Vector3(0f, height - 0.5f, (fromZ + toZ) * 0.5f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(width, 1f, toZ - fromZ);
    }

    /// <summary>Makes the level as a level scene makes it, on the fixture's ground and without a track; the controller starts last.</summary>
    protected GameManager Build(LevelType kind = LevelType.BabyRaise, int subLevels = 1, ClothCatergory startCostume = ClothCatergory.Neutral,
        Action<GameManager>? configure = null)
    {
        if (World.FindObjectsOfType<BoxCollider>().All(c => c.Object.Layer != TrackLayers.Ground)) Ground(-20f, 400f);
        Level = LevelFixture.Build(World, kind, subLevels, startCostume);
        Player = Level.Player;
        // The tests measure against the ramp the fixture's ground is laid for.
        Player.RampWidth = RampWidth;
        Player.TurnSpeed = 50;
        Player.ForwordSpeed = 8f;
        Level.FinishLine.Position = new Vector3(0f, 0f, 100f);
        Bar = Level.playerBar;
        Menu = Level.Menu!;
        GamePlay = Level.GamePlayScreen!;
        FailScreen = Level.LvlFailscreen!;
        FailAtEndScreen = Level.LvlFailscreenOnEnd!;
        configure?.Invoke(Level);
        Level.Object.SetActive(true);
        Host.Step();
        return Level;
    }

    /// <summary>Touches the screen once (the first touch starts the run) and lets go.</summary>
    protected void Tap()
    {
        Finger.Tap(Screen / 2f);
        Host.Step(3);
    }

    /// <summary>Puts the finger down, drags it <paramref name="pixels"/> sideways over <paramref name="frames"/> frames, and keeps it down.</summary>
    protected void Drag(float pixels, int frames)
    {
        Finger.Press(Screen / 2f).DragTo(Screen / 2f + new Vector2(pixels, 0f), frames);
        Host.Step(frames + 1);
    }

    /// <summary>Steps until the finger's script has played out.</summary>
    protected void Play()
    {
        while (!Finger.IsIdle) Host.Step();
    }
}
