using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.LevelKinds.BabyRaise;

using static Content.Props.PropParts;

/// <summary>
/// The dad scene's set on a garden lane before the ramp: three candidate dads across the lane with their icons (a good
/// one on the natural line down the middle, as the first things of a level are, and the bad one on a random side), and beside the lane a warm love sofa under a curtained arch, its cushions
/// stitched with hearts. The mother starts a few steps before the dads.
/// </summary>
public static class DadSet
{
    /// <summary>Where the lane begins and where the mother starts on it, along the track.</summary>
    public const float LaneStart = -40f, MotherStart = -34f;

    /// <summary>How far along the candidates stand, and how far apart across the lane.</summary>
    public const float DadsZ = -25f, DadSpacing = 1.3f;

    /// <summary>Where the sofa stands: on the lane behind the dads, facing back down it, so the camera sees the couple on it.</summary>
    public static readonly Vector3 SofaAt = new(0f, 0f, -16.5f);

    private const float ArchWidth = 3.2f, ArchHeight = 2.7f;

    /// <summary>Builds the set under a new root, wires the dad scene and gives the runner her husband's place.</summary>
    public static DadSceneHandler Build(World world, GameManager level)
    {
        var root = world.CreateObject("Dad scene");
        level.parentOfDad = root.Transform;
        // Wired before it wakes, so it hears the race's end from its first moment.
        root.SetActive(false);
        var scene = root.AddComponent<DadSceneHandler>();
        (scene.runner, scene.playerBar, scene.swarm) = (level.Player, level.playerBar, level.spermController);
        scene.OnCurtainsClosed = level.EnableSpermGame;
        root.SetActive(true);
        Lane(world, root);

        var husband = world.CreateChild("Husband position", level.Player.Object);
        husband.Transform.LocalPosition = new Vector3(-0.7f, 0f, 0.05f);
        level.Player.husbandPosition = husband.Transform;

        // The bad one stands on a side drawn afresh each time the level is built.
        ItemType[] marks = world.Random.Range(0, 2) == 0 ? [ItemType.Bad, ItemType.Good, ItemType.Good] : [ItemType.Good, ItemType.Good, ItemType.Bad];
        for (int i = 0; i < marks.Length; i++)
            scene.Dads.Add(Candidate(world, root, scene, marks[i], new Vector3((i - 1) * DadSpacing, 0f, DadsZ)));

        var sofa = Sofa(world, root);
        scene.LoveSofa = sofa;
        (scene.leftCurtain, scene.RightCurtain) = Curtains(world, root);
        scene.path = Path(world, root);
        return scene;
    }

    // A soft path of flagstones on the ground layer, so the runner's probe finds her footing before the ramp.
    private static void Lane(World world, SceneObject root)
    {
        float length = -LaneStart;
        var lane = world.CreateChild("Lane", root);
        lane.Transform.LocalPosition = new Vector3(0f, 0f, LaneStart);
        lane.Layer = TrackLayers.Ground;
        var box = lane.AddComponent<BoxCollider>();
        box.Size = new Vector3(9f, 1f, length);
        box.Center = new Vector3(0f, -0.5f, length * 0.5f);
        var path = world.CreateChild("Path", root);
        path.Transform.LocalPosition = new Vector3(0f, -0.06f, LaneStart);
        var look = path.AddComponent<MeshRenderer>();
        look.Mesh = KitMeshes.RoundedBox(4.4f, 0.08f, length, 0.04f);
        look.SharedMaterial = KitMaterials.Lit(Palette.Lighter(Palette.Peach, 0.55f));
        path.Transform.LocalPosition += new Vector3(0f, 0f, length * 0.5f);
        for (float z = LaneStart + 2f; z < -2f; z += 2.4f)
            foreach (int side in new[] { -1, 1 })
                Part(world, root, "Flower", KitMeshes.Ball, side < 0 ? Palette.Pink : Palette.Butter, new Vector3(side * 2.45f, 0.1f, z), new Vector3(0.22f));
    }

    private static DadData Candidate(World world, SceneObject root, DadSceneHandler scene, ItemType mark, Vector3 at)
    {
        var template = world.Content.Load(ContentCatalog.Characters + (mark == ItemType.Good ? "GoodDad" : "BadDad")) as SceneObject
            ?? throw new InvalidOperationException("the art kit has no dad");
        var man = world.Instantiate(template, root.Transform);
        man.Name = mark + " dad";
        man.Transform.LocalPosition = at;
        man.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var dad = man.AddComponent<DadData>();
        dad.handler = scene;
        dad.type = mark;
        dad.Home = root.Transform;
        dad.anim = man.GetComponent<Animator>();
        var touch = man.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        touch.Size = new Vector3(0.9f, 1.8f, 0.6f);
        touch.Center = new Vector3(0f, 0.9f, 0f);
        dad.collider = touch;
        dad.holder = Icon(world, man, mark);
        return dad;
    }

    // A big heart over a good dad, a thumbs-down over a bad one, always facing the camera.
    private static IconHolder Icon(World world, SceneObject man, ItemType mark)
    {
        var icon = world.CreateChild("Icon", man);
        icon.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(0.7f);
        var holder = icon.AddComponent<IconHolder>();
        holder.spriteRenderer = sprite;
        holder.iconData =
        [
            new IconData { iconType = IconType.Positive, Icon = Icons.Get(IconKind.Heart) },
            new IconData { iconType = IconType.negative, Icon = Icons.Get(IconKind.ThumbsDown) },
        ];
        holder.iconType = mark == ItemType.Good ? IconType.Positive : IconType.negative;
        return holder;
    }

    // A plump coral sofa with heart cushions, its back to the lane's far end.
    private static SceneObject Sofa(World world, SceneObject root)
    {
        var sofa = world.CreateChild("Love sofa", root);
        sofa.Transform.LocalPosition = SofaAt + new Vector3(0f, 0f, 0.5f);
        var coral = Palette.Lighter(Palette.Coral, 0.15f);
        Part(world, sofa, "Seat", KitMeshes.RoundedBox(2.2f, 0.45f, 0.9f, 0.16f), coral, new Vector3(0f, 0f, 0f));
        Part(world, sofa, "Back", KitMeshes.RoundedBox(2.2f, 0.8f, 0.3f, 0.14f), coral, new Vector3(0f, 0.35f, 0.4f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, sofa, "Arm", KitMeshes.RoundedBox(0.3f, 0.7f, 0.95f, 0.14f), Palette.Darker(coral, 0.08f), new Vector3(side * 1.15f, 0f, 0f));
            var cushion = Part(world, sofa, "Cushion", KitMeshes.Get("heart cushion", () => Meshes.Heart(0.5f, 0.46f, 0.16f, 0.05f)),
                Palette.Lighter(Palette.Pink, 0.2f), new Vector3(side * 0.55f, 0.62f, 0.22f), Vector3.One);
            cushion.Transform.LocalEulerAngles = new Vector3(-12f, 180f, side * 10f);
        }
        Part(world, sofa, "Rug", KitMeshes.RoundedBox(3f, 0.04f, 2.2f, 0.02f), Palette.Lighter(Palette.Lavender, 0.35f), new Vector3(0f, -0.02f, -0.6f));
        return sofa;
    }

    // An arch over the sofa with a curtain hung from each post; drawn open each is bunched to its post.
    private static (SceneObject Left, SceneObject Right) Curtains(World world, SceneObject root)
    {
        var arch = world.CreateChild("Curtain arch", root);
        arch.Transform.LocalPosition = SofaAt + new Vector3(0f, 0f, -0.6f);
        var post = KitMeshes.RoundedBox(0.18f, ArchHeight, 0.18f, 0.07f);
        foreach (int side in new[] { -1, 1 })
            Part(world, arch, "Post", post, Palette.Cream, new Vector3(side * ArchWidth * 0.5f, 0f, 0f));
        Part(world, arch, "Rod", KitMeshes.RoundedBox(ArchWidth + 0.4f, 0.26f, 0.26f, 0.1f), Palette.Gold, new Vector3(0f, ArchHeight, 0f));
        Part(world, arch, "Heart", KitMeshes.Get("arch heart", () => Meshes.Heart(0.6f, 0.55f, 0.18f, 0.05f)), Palette.Pink,
            new Vector3(0f, ArchHeight + 0.3f, -0.08f), Vector3.One).Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return (Curtain(world, arch, -1), Curtain(world, arch, 1));
    }

    private static SceneObject Curtain(World world, SceneObject arch, int side)
    {
        var pivot = world.CreateChild(side < 0 ? "Left curtain" : "Right curtain", arch);
        pivot.Transform.LocalPosition = new Vector3(side * ArchWidth * 0.5f, 0.05f, -0.1f);
        float half = ArchWidth * 0.5f;
        // Soft folds: a few tall rounded panels, alternately lighter and deeper.
        const int Folds = 4;
        for (int i = 0; i < Folds; i++)
        {
            float x = -side * (i + 0.5f) * half / Folds;
            var tint = i % 2 == 0 ? Palette.Lighter(Palette.Pink, 0.25f) : Palette.Pink;
            Part(world, pivot, "Fold", KitMeshes.RoundedBox(half / Folds + 0.05f, ArchHeight - 0.15f, 0.12f, 0.05f), tint, new Vector3(x, 0f, (i % 2) * 0.04f));
        }
        pivot.Transform.LocalScale = new Vector3(DadSceneHandler.Open, 1f, 1f);
        return pivot;
    }

    // From where she picks him to the front of the sofa, on the lane's middle line, where she runs on from.
    private static ExtraPath Path(World world, SceneObject root)
    {
        var walk = world.CreateChild("Path to the sofa", root);
        var path = walk.AddComponent<ExtraPath>();
        Point(world, walk, SofaAt + new Vector3(0f, 0f, -0.1f));
        return path;
    }

    private static void Point(World world, SceneObject path, Vector3 at) =>
        world.CreateChild("Point", path).Transform.LocalPosition = at;
}
