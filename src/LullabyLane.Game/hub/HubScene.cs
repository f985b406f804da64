using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Hub;

/// <summary>
/// The hub "Idle Part": a hedged nursery yard with a path up its middle. Five stalls to furnish (a cot, a toy shelf, a
/// swing, a slide, a paddling pool) at rising prices, a teddy and a playhouse that grow with videos, a pile of cash,
/// a toy box with a springy glove, garden gates on a floor button, and the exit arch behind them.
/// </summary>
public static class HubScene
{
    /// <summary>The stalls in the order they are offered: the first alone until it is bought.</summary>
    public static readonly (string Name, int Price, int Side, float Z)[] Stalls =
    [
        ("Crib", 800, -1, 4f), ("ToyShelf", 1500, 1, 7.5f), ("Swing", 2500, -1, 11f), ("Slide", 4000, 1, 14.5f), ("PaddlingPool", 6000, -1, 18f),
    ];

    public const int CashPileAmount = 750;

    public static readonly Vector3 CharacterStart = new(0f, 0f, 0.5f);

    /// <summary>Where the camera sits from the character, looking down at <see cref="CameraPitch"/> degrees.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 10.5f, -7.8f);

    public const float CameraPitch = 55f, GatesZ = 29.5f, PathHalfWidth = 1.5f;

    /// <summary>The character's walking speed at full stick, units a second.</summary>
    public const float WalkSpeed = 5.5f;

    public static void Build(World world)
    {
        FlowServices.Ensure(world);
        Backdrop.Lighting(world, Backdrop.Morning);
        world.CreateObject("Music").AddComponent<SceneMusic>();
        var camera = Backdrop.CameraAndSun(world, CharacterStart + CameraOffset, CameraPitch);
        Grounds(world);

        var canvas = ScreenParts.Hud(world);
        var badges = UiKit.Canvas(world, "Badges", sortOrder: -1);
        var manager = world.CreateObject("IdleManager").AddComponent<IdleManager>();
        var joystick = HubScreen.Joystick(canvas);
        joystick.Object.AddComponent<StickKeys>().joystick = joystick;

        foreach (var (name, price, side, z) in Stalls)
        {
            var treat = NurseryProps.All.First(t => t.Name == name).Build;
            manager.AllParts.Add(HubYard.Stall(world, badges, name, treat, price, side, z));
        }
        HubYard.GrowingItem(world, badges, "Teddy", GrowingItems.TeddyStages, 1, 21.5f);
        HubYard.GrowingItem(world, badges, "Playhouse", GrowingItems.PlayhouseStages, -1, 24.5f);
        HubYard.CashPile(world, badges, CashPileAmount, 1, 25.5f);
        HubYard.BoxingGlove(world, -1, 28f);
        HubYard.Gates(world, GatesZ, PathHalfWidth);
        var exit = ExitGate(world);

        manager.Path = YardPieces.Path(world, -1f, GatesZ, PathHalfWidth * 2f);
        manager.Line = GuideLine(world, out var material);
        manager.mat = material;
        manager.TargetPoint = manager.Line.Transform;
        manager.Tutorial = HubScreen.Tutorial(canvas);
        var layout = canvas.Object.AddComponent<HubLayout>();
        layout.Stick = joystick.GetComponent<UIRect>();
        layout.Hint = manager.Tutorial.GetComponent<UIRect>();
        manager.DoneButton = HubScreen.DoneButton(canvas, manager.NextBtn);

        UpgradePanel.AddTo(world, canvas.Object);

        var character = Character(world, camera.Transform, joystick);
        manager.Player = character;
        if (Autoplay.IsOn)
        {
            var bot = joystick.Object.AddComponent<HubBot>();
            (bot.Manager, bot.Character, bot.ExitGate, bot.joystick) = (manager, character, exit, joystick);
        }
    }

    // The character walks on a body that neither falls nor tips; the solid capsule starts above the knees, so gates
    // lying flat on the grass are stepped over, and a trigger tagged for the stalls covers the whole figure. The body
    // is frictionless: a walk into a hedge or a stall at an angle slides along it instead of sticking.
    private static Transform Character(World world, Transform camera, Joystick joystick)
    {
        var template = (SceneObject)world.Content.Load(ContentCatalog.Characters + "HubCharacter")!;
        var character = world.Instantiate(template, CharacterStart, Quaternion.Identity);
        var body = character.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        body.Friction = 0f;
        var solid = character.AddComponent<CapsuleCollider>();
        solid.Radius = 0.35f;
        solid.Height = 1.2f;
        solid.Center = new Vector3(0f, 0.95f, 0f);
        var feel = world.CreateChild("Player trigger", character);
        feel.Tag = PlayerContact.PlayerTag;
        var trigger = feel.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.3f;
        trigger.Height = 1.7f;
        trigger.Center = new Vector3(0f, 0.85f, 0f);

        var walk = character.AddComponent<ThirdPersonMovement>();
        // The yard is walked after every level, the exit gate 32 units off: at a stroll's 4 a second that alone took
        // 8 s, a wait between runs of a minute; a brisk walk makes it under 6.
        walk.moveSpeed = WalkSpeed;
        walk.playerCamera = camera;
        walk.joystick = joystick;
        walk.rBody = body;
        walk.anim = character.GetComponent<Engine.Animation.Animator>();
        walk.offset = CameraOffset;
        walk.lerp = true;
        return character.Transform;
    }

    private static void Grounds(World world)
    {
        var grass = Color.FromHex("#BFE6AE");
        var ground = new Material("Yard grass") { MainTexture = Textures.Checks(grass, Palette.Darker(grass, 0.05f), 128, 4) };
        ground.SetTextureScale(Material.MainTextureProperty, new Vector2(20f, 24f));
        Backdrop.Solid(world, "Ground", Meshes.Plane(90f, 110f), new Vector3(0f, 0f, 20f), ground);

        const float side = 6f, front = -2.5f;
        YardPieces.Hedge(world, new Vector3(-side, 0f, front), new Vector3(-side, 0f, GatesZ));
        YardPieces.Hedge(world, new Vector3(side, 0f, front), new Vector3(side, 0f, GatesZ));
        YardPieces.Hedge(world, new Vector3(-side, 0f, front), new Vector3(side, 0f, front));
        foreach (int s in new[] { -1, 1 })
        {
            YardPieces.Hedge(world, new Vector3(s * (PathHalfWidth + 0.35f), 0f, GatesZ), new Vector3(s * side, 0f, GatesZ));
            YardPieces.Hedge(world, new Vector3(s * 3.2f, 0f, GatesZ + 0.4f), new Vector3(s * 3.2f, 0f, 35f));
        }
        YardPieces.Hedge(world, new Vector3(-3.2f, 0f, 35f), new Vector3(3.2f, 0f, 35f));
        var grove = world.CreateObject("Trees");
        for (int i = 0; i < 12; i++)
            foreach (int s in new[] { -1, 1 })
                YardPieces.Tree(world, grove, new Vector3(s * (8f + (i * 7 % 3) * 1.3f), 0f, -2f + i * 3.6f + (s > 0 ? 1.5f : 0f)), Palette.Lighter(Palette.Cheerful[(i + (s > 0 ? 3 : 0)) % 7], 0.2f));
        YardPieces.OneDraw(grove);
    }

    private static Transform ExitGate(World world)
    {
        var gate = world.Instantiate(TrackPieceTemplates.ExitGate(world).Object, IdleManager.AfterFirstPurchase, Quaternion.Identity);
        gate.Transform.LocalScale = new Vector3(1.4f);
        return gate.Transform;
    }

    private static LineRenderer GuideLine(World world, out Material material)
    {
        var obj = world.CreateObject("Guide line");
        obj.Transform.Position = new Vector3(0f, 0.15f, 0f);
        var line = obj.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.StartWidth = line.EndWidth = 0.55f;
        material = YardPieces.GuideMaterial();
        line.SharedMaterial = material;
        obj.SetActive(false);
        return line;
    }
}
