using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Endings;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// The race's fixed parts in a level scene, off in a pastel world of its own behind the run's start: the swarm (its
/// root that swims and steers, the main swimmer, the pool and the one renderer that draws them), the race's camera,
/// its tutorial and its fail panel (its sky comes with the level's, <see cref="RaceSky"/>). Everything hangs under one root, inactive until the race is switched on
/// and hidden again when it is over; each sub-level's course loads under it.
/// </summary>
public static class RaceSet
{
    /// <summary>Where the race swims: far enough behind the run's start that neither world shows in the other.</summary>
    public static readonly Vector3 Place = new(0f, 0f, -700f);

    /// <summary>Where the race's camera stands from the swarm, and how far it looks down.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 3.4f, -4.6f);

    public const float CameraPitch = 28f;

    /// <summary>Cells made up front, so the first gates take theirs from the pool.</summary>
    public const int PoolSize = 40;

    /// <summary>Half the race track's width, which the swarm keeps to.</summary>
    public const float HalfWidth = 1.9f;

    public const float SwimSpeed = 5f;

    public const string TutorialText = "TAP TO SWIM!", LostTitle = "Oh no!", LostText = "Your little swimmers need a boost!", ReviveCaption = "+10 swimmers";

    /// <summary>The race course of sub-level <paramref name="index"/>: the two courses take turns.</summary>
    public static string CoursePath(int index) => index % 2 == 0 ? "Tracks/Race_A.json" : "Tracks/Race_B.json";

    /// <summary>Builds the race under one root and hands its parts to <paramref name="level"/>.</summary>
    public static Transform Build(World world, GameManager level, SceneObject canvas)
    {
        var root = world.CreateObject("Sperm game");
        root.Transform.Position = Place;
        level.SpermGame = root.Transform;

        var swarmRoot = world.CreateChild("Swarm", root);
        swarmRoot.Tag = PlayerContact.PlayerTag;
        var body = swarmRoot.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var contact = swarmRoot.AddComponent<BoxCollider>();
        contact.IsTrigger = true;
        contact.Size = new Vector3(0.8f, 1f, 0.8f);
        contact.Center = new Vector3(0f, 0.5f, 0f);

        var movement = swarmRoot.AddComponent<SpermMovement>();
        movement.rigidbody = body;
        movement.RampWidth = HalfWidth;
        movement.ForwordSpeed = SwimSpeed;
        movement.TurnSpeed = Level.LevelRunner.TurnSpeed;
        level.spermMovement = movement;

        var swarm = swarmRoot.AddComponent<SpermController>();
        swarm.Parent = root.Transform;
        swarm._spermTemplate = RaceTemplates.PooledCell(world);
        swarm._arithmaticGate = RaceTemplates.Gate(world);
        swarm.spermPool = [.. new Sperm?[PoolSize]];
        swarm.YOffset = 0.3f;
        swarm.movement = movement;
        swarm.swarmLook = SwimmerLooks.School(swarmRoot, faces: false);
        movement.controller = swarm;
        level.spermController = swarm;
        swarm.OnSpermGameEnd += level.OnSpermGameOver;

        var main = world.CreateChild("Main swimmer", swarmRoot);
        main.Transform.LocalPosition = new Vector3(0f, swarm.YOffset, 0f);
        var mainCell = RaceTemplates.Cell(main, SwimmerLooks.MainScale);
        mainCell.isMain = true;
        mainCell.controller = swarm;
        swarm._mainSperm = main.Transform;
        swarm.ListView(mainCell, SwimmerLooks.MainTint);

        movement.camFollow = Camera(world, root, swarmRoot.Transform);
        var zoom = movement.camFollow.Object.AddComponent<SwarmZoom>();
        zoom.follow = movement.camFollow;
        zoom.swarm = swarm;
        zoom.nearOffset = CameraOffset;
        swarm.SpermTutorial = Tutorial(canvas);
        swarm.SpermFailPanel = Level.Screens.FailScreens.RaceLost(canvas, ScreenParts.BannerSpace, swarm.ReviveSperm);

        var course = world.CreateChild("Course", root);
        world.CreateChild("Start", course).Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        root.SetActive(false);
        return course.Transform;
    }

    // The race's own camera, which takes the screen while the race shows and gives it back when the race goes.
    private static CamFollow Camera(World world, SceneObject root, Transform swarm)
    {
        var obj = world.CreateChild("Race camera", root);
        obj.Tag = Engine.Rendering.Camera.MainCameraTag;
        obj.Transform.EulerAngles = new Vector3(CameraPitch, 0f, 0f);
        var cam = obj.AddComponent<Camera>();
        cam.FarClip = 70f;
        obj.AddComponent<SoleCamera>();
        var follow = obj.AddComponent<CamFollow>();
        follow.Target = swarm;
        follow.offset = CameraOffset;
        follow.XOffsetVal = 2f;
        return follow;
    }

    private static SceneObject Tutorial(SceneObject canvas)
    {
        var rect = UiKit.Element(canvas, "Sperm tutorial", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 380f), new Vector2(900f, 160f));
        var label = UiKit.Label(rect, TutorialText, 96f, Color.White);
        label.OutlineColor = ScreenParts.Title;
        label.OutlineWidth = 7f;
        UiKit.PassThrough(rect.Object);
        rect.Object.SetActive(false);
        return rect.Object;
    }

    /// <summary>
    /// The race's sky setter beside the level's own <paramref name="level"/>: sky 0 is the level's (the one its setter
    /// picks), sky 1 the race's.
    /// </summary>
    public static MultiEnv RaceSky(World world, MultiEnv level)
    {
        var env = world.CreateObject("Race sky").AddComponent<MultiEnv>();
        env.SkyMat = level.SkyMat;
        env.CanAutoSet = false;
        env.skys.Add(level.skys[GameData.VisibleLevelId % level.skys.Count]);
        env.skys.Add(Backdrop.SkyGradient(Sky));
        return env;
    }

    /// <summary>The race's sky: a warm pink dawn over a lilac haze, soft and bright like the inside of a shell.</summary>
    public static Backdrop.Sky Sky { get; } = new(Color.FromHex("#FFE3EE"), Color.FromHex("#F6CFE6"), Color.FromHex("#C9B3F0"));
}
