using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.LevelKinds;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The stairs ending's set, past the finish line: twelve rainbow steps whose four marked steps grow the baby up, the
/// landing at the top with the three top scenes (a golden date, a cosy bedroom, a dance floor), the door on its ramp, the
/// partners waiting at the foot, the cameras, and the baby's four ages riding in the runner's baby holder.
/// </summary>
public static class StairsSet
{
    /// <summary>Heights of the steps' tops above the foot, bottom first; the marked steps sit where the folds come down to.</summary>
    public static readonly float[] Tops = [0.575f, 1.15f, 1.78f, 2.42f, 3.05f, 3.675f, 4.3f, 4.925f, 5.55f, 6.2f, 6.85f, 7.5f];

    /// <summary>The steps where the baby grows a stage, bottom first.</summary>
    public static readonly int[] Marked = [1, 4, 8, 11];

    public static readonly string[] StageNames = ["BABY", "TODDLER", "KID", "GROWN-UP"];

    /// <summary>The ending camera at the top: high behind the grown baby, so it stands above the spin panel with the three top scenes beyond it.</summary>
    public static readonly System.Numerics.Vector3 EndingCameraSpot = new(0f, 12.5f, 3f), EndingCameraAim = new(0f, 7.6f, 8.2f);

    private const float Run = 0.7f, Landing = 2f, Width = 3.2f;

    // Far enough along the ramp that the pair, walking there from any stop, reach it after it opens (3 s) and before
    // the level moves on (5 s).
    private const float DoorZ = 12f;
    private static float TopHeight => Tops[^1];

    private static readonly Gradient Rainbow = new(
        [new(Palette.Pink, 0f), new(Palette.Peach, 0.2f), new(Palette.Butter, 0.4f), new(Palette.Mint, 0.6f), new(Palette.Sky, 0.8f), new(Palette.Lavender, 1f)],
        [new(1f, 0f), new(1f, 1f)]);

    public static StairsEnding Build(World world, PlayerMovement player, StairsRules rules)
    {
        var root = world.CreateObject("Stairs ending");
        root.AddComponent<EndingAnchor>();
        var ending = root.AddComponent<StairsEnding>();

        var stairs = Staircase(root, ending);
        ending.stair = stairs;
        DoorWay(root, stairs, ending);
        TopScenes(root, ending);
        Partners(root, ending);
        ending.path = Climb(root);
        Grower(world, player, rules.KeepsOwnBaby);
        return ending;
    }

    private static float Front(int step) => step * Run;

    private static float Middle(int step) => step == Tops.Length - 1 ? Front(step) + Landing * 0.5f : Front(step) + Run * 0.5f;

    private static Stairs Staircase(SceneObject root, StairsEnding ending)
    {
        var obj = root.World.CreateChild("Stairs", root);
        var stairs = obj.AddComponent<Stairs>();
        var steps = new Transform[Tops.Length];
        var colours = new SetColor[Tops.Length];
        var texts = new List<SceneObject>();
        for (int j = 0; j < Tops.Length; j++)
        {
            float depth = j == Tops.Length - 1 ? Landing : Run;
            var step = SetPieces.Spot(obj, "Step " + j, new Vector3(0f, Tops[j], Front(j) + depth * 0.5f));
            var block = SetPieces.Slab(step, "Block", Width, Tops[j] + 0.3f, depth + 0.02f, Color.White);
            var tint = block.Object.AddComponent<SetColor>();
            tint.ren = block;
            colours[j] = tint;
            steps[j] = step.Transform;

            int stage = Array.IndexOf(Marked, j);
            if (stage < 0) continue;
            // A thin sheet just past the step's middle: the baby feels it when it stands in the middle of the step.
            var point = SetPieces.Spot(step, "Stair point", new Vector3(0f, 0.5f, 0.25f));
            var box = point.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(Width, 1f, 0.1f);
            point.AddComponent<StairPoint>().boxCollider = box;
            SetPieces.Part(step, "Star", KitMeshes.Get("stair star", () => Meshes.Star(0.32f, 0.06f)), Palette.Gold, new Vector3(Width * 0.5f - 0.35f, 0.02f, 0f), new Vector3(90f, 0f, 0f));
            // The stage's name on the step's riser, where the climbing baby is about to grow into it.
            texts.Add(SetPieces.Label(step, StageNames[stage], new Vector3(0f, -0.3f, -depth * 0.5f - 0.05f), Rainbow.Evaluate((float)j / Tops.Length), 0.34f));
        }
        stairs.all = steps;
        stairs._setColors = colours;
        stairs.col = Rainbow;
        stairs.AssignValues();
        ending.Texts = [.. texts];
        return stairs;
    }

    private static void DoorWay(SceneObject root, Stairs stairs, StairsEnding ending)
    {
        float start = Front(Tops.Length - 1) + Landing, length = 14.2f;
        var ramp = SetPieces.Spot(root, "Door ramp", new Vector3(0f, TopHeight, start + length * 0.5f));
        SetPieces.Slab(ramp, "Deck", 3.4f, 0.5f, length, Palette.Cream);
        stairs.DoorRamp = ramp;
        stairs.DoorYPos = [.. Stairs.DoorHeights];

        var door = SetPieces.Spot(ramp, "Door", new Vector3(0f, 0f, DoorZ - (start + length * 0.5f)));
        var frame = Palette.Lavender;
        SetPieces.Part(door, "Post", KitMeshes.RoundedBox(0.22f, 2.6f, 0.3f, 0.06f), frame, new Vector3(-1.05f, 0f, 0f));
        SetPieces.Part(door, "Post", KitMeshes.RoundedBox(0.22f, 2.6f, 0.3f, 0.06f), frame, new Vector3(1.05f, 0f, 0f));
        SetPieces.Part(door, "Lintel", KitMeshes.RoundedBox(2.5f, 0.3f, 0.34f, 0.08f), frame, new Vector3(0f, 2.6f, 0f));
        SetPieces.Part(door, "Heart", KitMeshes.Get("door heart", () => Meshes.Heart(0.5f)), Palette.Pink, new Vector3(0f, 3.15f, 0f));
        var hinge = SetPieces.Spot(door, "Hinge", new Vector3(-0.94f, 0f, 0f));
        SetPieces.Part(hinge, "Leaf", KitMeshes.RoundedBox(1.86f, 2.5f, 0.1f, 0.04f), Palette.Peach, new Vector3(0.93f, 0f, 0f));
        SetPieces.Part(hinge, "Window", KitMeshes.Get("door window", () => Meshes.Heart(0.45f)), Palette.Butter, new Vector3(0.93f, 1.55f, -0.07f));
        SetPieces.Part(hinge, "Knob", KitMeshes.Ball, Palette.Gold, new Vector3(1.6f, 1.1f, -0.1f)).Transform.LocalScale = new Vector3(0.14f);
        var animator = door.AddComponent<Animator>();
        animator.Controller = DoorSwing.Controller;
        var swing = door.AddComponent<DoorSwing>();
        swing.Door = animator;
        swing.Hinge = hinge.Transform;
        ending.DoorAnim = animator;
    }

    private static void TopScenes(SceneObject root, StairsEnding ending)
    {
        float z = Front(Tops.Length - 1) + Landing;
        var top = SetPieces.Spot(root, "Top scenes", new Vector3(0f, TopHeight - 0.01f, 0f));
        ending.LastEndingPart = top;
        SetPieces.Part(top, "Terrace", KitMeshes.RoundedBox(10f, 0.5f, 5f, 0.1f), Palette.Cream, new Vector3(0f, -0.5f, z + 2.5f));

        // The golden date on the left.
        SetPieces.Part(top, "Carpet", KitMeshes.RoundedBox(1.6f, 0.04f, 2.2f, 0.02f), Palette.Gold, new Vector3(-3f, 0f, z + 2.2f));
        SetPieces.Part(top, "Arch", KitMeshes.Torus(0.9f, 0.07f), Palette.Pink, new Vector3(-3f, 1.2f, z + 3f), new Vector3(90f, 0f, 0f));
        ending.RichGirl = SetPieces.Actor(top, StageRigs.RichGirl(root.World), new Vector3(-3.1f, 0f, z + 2.6f), 150f);

        // The cosy bedroom on the right.
        var bed = SetPieces.Spot(top, "Bed", new Vector3(3f, 0f, z + 2.6f));
        SetPieces.Part(bed, "Frame", KitMeshes.RoundedBox(1.5f, 0.35f, 2.1f, 0.08f), Palette.Peach, Vector3.Zero);
        SetPieces.Part(bed, "Mattress", KitMeshes.RoundedBox(1.4f, 0.18f, 2f, 0.08f), Palette.Cream, new Vector3(0f, 0.35f, 0f));
        SetPieces.Part(bed, "Blanket", KitMeshes.RoundedBox(1.44f, 0.08f, 1.2f, 0.04f), Palette.Sky, new Vector3(0f, 0.5f, -0.35f));
        SetPieces.Part(bed, "Pillow", KitMeshes.RoundedBox(0.9f, 0.16f, 0.4f, 0.07f), Color.White, new Vector3(0f, 0.53f, 0.75f));
        SetPieces.Part(bed, "Headboard", KitMeshes.RoundedBox(1.5f, 1.1f, 0.14f, 0.07f), Palette.Lavender, new Vector3(0f, 0f, 1.05f));
        ending.BedPosition = SetPieces.Spot(bed, "Bed position", new Vector3(-0.15f, 0f, -1.4f)).Transform;
        ending.bedGirl = SetPieces.Actor(top, StageRigs.BedGirl(root.World), new Vector3(2.1f, 0f, z + 2.5f), 200f);
        // The closing orbit circles the couple at the bed's foot rather than the bed, and turns from their front round
        // the open side of the terrace: round the bed it swung in close past them, the grown-up at the picture's edge
        // or behind the partner, and towards the stairs' door it would look through the door.
        var couple = SetPieces.Spot(bed, "Couple", new Vector3(-0.5f, 0f, -0.75f));
        ending.rotationCam = SetPieces.Orbit(root, "Bed orbit", couple.Transform, 3.8f, 2f);
        var orbit = ending.rotationCam.GetComponent<OrbitCamera>()!;
        (orbit.StartDegrees, orbit.DegreesPerSecond) = (160f, -22f);

        // The dance floor in the middle.
        for (int i = 0; i < 9; i++)
            SetPieces.Part(top, "Tile", KitMeshes.RoundedBox(0.6f, 0.05f, 0.6f, 0.02f), Palette.Cheerful[i % Palette.Cheerful.Count],
                new Vector3((i % 3 - 1) * 0.62f, 0f, z + 0.9f + (i / 3) * 0.62f));

        float landing = Middle(Tops.Length - 1);
        ending.Option1Path = SetPieces.Walk(root, "Date walk", new Vector3(-1.2f, TopHeight, landing + 1.4f), new Vector3(-2.4f, TopHeight, z + 2.2f));
        ending.Option2Path = SetPieces.Walk(root, "Bed walk", new Vector3(1.2f, TopHeight, landing + 1.4f), new Vector3(2.3f, TopHeight, z + 1.6f));
        ending.Option3Path = SetPieces.Walk(root, "Dance walk", new Vector3(0f, TopHeight, landing + 1f), new Vector3(0f, TopHeight, z + 1.5f));
    }

    private static void Partners(SceneObject root, StairsEnding ending)
    {
        var girls = new Animator[StageRigs.Stages];
        for (int k = 0; k < girls.Length; k++)
            girls[k] = SetPieces.Actor(root, StageRigs.Partner(root.World, k), new Vector3(-1.1f, 0f, -1.4f), 90f, shown: false);
        ending.Girls = girls;
    }

    private static ExtraPath Climb(SceneObject root)
    {
        var points = new Vector3[Tops.Length + 1];
        for (int j = 0; j < Tops.Length; j++) points[j] = new Vector3(0f, Tops[j], Middle(j) - (j == Tops.Length - 1 ? Landing * 0.3f : 0f));
        points[^1] = new Vector3(0f, TopHeight, Middle(Tops.Length - 1));
        return SetPieces.Walk(root, "Climb", points);
    }

    /// <summary>The baby's four ages in the runner's baby holder, hidden until their steps, and the probe the steps feel.</summary>
    private static void Grower(World world, PlayerMovement player, bool keepsOwnBaby)
    {
        var holder = player.babiesHolder ??= Holder(player);
        if (holder is null) return;
        if (player.evolutionbabies.Count == 0)
            for (int k = 0; k < StageRigs.Stages; k++)
            {
                // A baby that keeps its look all the way up is the last model itself: the one the player ran with.
                bool carried = keepsOwnBaby && k == StageRigs.Stages - 1 && player.BabyAnim is not null;
                player.evolutionbabies.Add(carried ? player.BabyAnim! : SetPieces.Actor(holder.Object, StageRigs.Grower(world, k), Vector3.Zero, 0f, shown: false));
            }
        var probe = SetPieces.Spot(holder.Object, "Evolution probe", new Vector3(0f, 0.3f, 0f));
        probe.Tag = StairPoint.ClimberTag;
        probe.AddComponent<Rigidbody>().IsKinematic = true;
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.25f;
    }

    // The carried baby goes into a holder of its own where it walks beside her, so the climb can take it away from her.
    private static Transform? Holder(PlayerMovement player)
    {
        if (player.BabyAnim is not { } baby) return null;
        var holder = SetPieces.Spot(player.Object, "Babies holder", baby.Transform.LocalPosition).Transform;
        baby.Transform.SetParent(holder, keepWorldPlacement: true);
        return holder;
    }
}
