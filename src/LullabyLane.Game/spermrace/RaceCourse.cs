using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Endings;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Build;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// How the race's own track kinds are built from a layout: "arith" (a pair of arithmetic gates, its operations in
/// "left" and "right"), "fight" (a zone of "rivals") and "egg" (the race's end, in place of a finish line: the line,
/// the point before the egg, the glowing pearl itself and its camera).
/// </summary>
public static class RaceCourse
{
    public const float PairSpan = 4.8f;

    public static IEnumerable<TrackKind> Kinds =>
    [
        new TrackKind<ArithSides>("arith", GatePair) { Most = 40 },
        new TrackKind<FightFields>("fight", Fight) { Most = 20 },
        new TrackKind<NoFields>("egg", Egg) { EndsTrack = true },
    ];

    public static void GatePair(TrackBuild build, PlacedObject placed, ArithSides sides)
    {
        var pair = build.Place(placed, build.PositionOf(placed));
        var handler = pair.AddComponent<ArithmaticGateHandler>();
        handler.leftGateType = sides.Left;
        handler.RightGateType = sides.Right;
        handler.trigger = TrackLooks.Trigger(pair, new Vector3(PairSpan, 3f, 0.5f));
    }

    /// <summary>A zone across the track; its rivals wait a little further on, each with its fight point between.</summary>
    public static void Fight(TrackBuild build, PlacedObject placed, FightFields fields)
    {
        var zone = build.Place(placed, build.PositionOf(placed));
        var fight = zone.AddComponent<SpermFightControl>();
        TrackLooks.Trigger(zone, new Vector3(PairSpan, 2f, 0.6f));
        int rivals = fields.Rivals;
        var school = SwimmerLooks.School(zone, faces: true);
        var enemies = new EnemySperm?[rivals];
        var points = new Transform?[rivals];
        for (int i = 0; i < rivals; i++)
        {
            // Spread across the track in two rows, facing the swarm.
            float x = (i % 4 - 1.5f) * 0.9f + (i / 4 % 2) * 0.45f;
            float z = 4.5f + i / 4 * 0.9f;
            var rival = build.World.CreateChild("Rival", zone);
            rival.Transform.LocalPosition = new Vector3(x, 0.35f, z);
            rival.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var cell = RaceTemplates.Cell(rival, SwimmerLooks.RivalScale);
            var enemy = rival.AddComponent<EnemySperm>();
            enemy.stars = Stars(build.World, rival);
            // The rival is only its looks and its walk: nothing of a pooled cell acts.
            cell.Enabled = false;
            if (cell.collider is { } own) own.Enabled = false;
            enemy.school = school;
            enemy.view = school.Add(rival.Transform, SwimmerLooks.RivalTint);
            enemies[i] = enemy;
            var point = build.World.CreateChild("Fight point", zone);
            point.Transform.LocalPosition = new Vector3(x * 0.8f, 0.35f, z - 2f);
            points[i] = point.Transform;
        }
        fight._availableEnemies = enemies;
        fight.points = points;
    }

    // Three little gold stars in a ring over a rival's head, shown while it bumps.
    private static SceneObject Stars(World world, SceneObject rival)
    {
        var ring = world.CreateChild("Stars", rival);
        ring.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.3f);
        var star = KitMeshes.Get("bump star 0.8", () => Meshes.Star(0.8f, 0.76f, 0.22f, 0.06f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var s = world.CreateChild("Star", ring);
            s.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.9f, 0f, MathF.Sin(a) * 0.9f);
            var r = s.AddComponent<MeshRenderer>();
            r.Mesh = star;
            r.SharedMaterial = KitMaterials.Unlit(Palette.Butter);
        }
        ring.SetActive(false);
        return ring;
    }

    /// <summary>The race's end: a line across the track, the point before the egg, the egg, and its camera.</summary>
    public static void Egg(TrackBuild build, PlacedObject placed, NoFields none)
    {
        var world = build.World;
        var set = build.Place(placed, build.PositionOf(placed));
        var ending = set.AddComponent<SpermEnding>();
        TrackLooks.Trigger(set, new Vector3(PairSpan, 2f, 0.5f));
        set.AddComponent<EggLine>().ending = ending;

        var lead = world.CreateChild("Before the egg", set);
        lead.Transform.LocalPosition = new Vector3(0f, 0.3f, 3f);
        ending.PlayerMovePoint = lead.Transform;

        var egg = world.CreateChild("Egg", set);
        egg.Transform.LocalPosition = new Vector3(0f, 1.1f, 7.5f);
        Pearl(world, egg);
        ending.Egg = egg.Transform;

        var cam = world.CreateChild("End camera", set);
        cam.Transform.LocalPosition = new Vector3(2.4f, 2.6f, 0.6f);
        cam.Transform.LookAt(egg.Transform.Position + new Vector3(0f, -0.2f, 0f));
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().FarClip = 60f;
        cam.AddComponent<SoleCamera>();
        cam.SetActive(false);
        ending.EndCam = cam.Transform;
    }

    // A glowing pearl in a soft, see-through shell, with a halo round it.
    private static void Pearl(World world, SceneObject egg)
    {
        Solid(world, egg, "Pearl", KitMeshes.Ball, KitMaterials.Lit(Palette.Lighter(Palette.Pink, 0.55f)), 1.5f);
        Solid(world, egg, "Shell", KitMeshes.Ball, KitMaterials.Transparent(Palette.Lighter(Palette.Pink, 0.35f).WithAlpha(0.45f)), 2.2f);
        Solid(world, egg, "Shine", KitMeshes.SmallBall, KitMaterials.Unlit(Engine.Maths.Color.White), 0.35f).Transform.LocalPosition = new Vector3(-0.35f, 0.4f, -0.55f);
        Content.Props.PropParts.Glow(world, egg, Palette.Lighter(Palette.Butter, 0.3f).WithAlpha(0.7f), Vector3.Zero, 4.2f);
    }

    private static SceneObject Solid(World world, SceneObject parent, string name, Mesh mesh, Material material, float size)
    {
        var obj = world.CreateChild(name, parent);
        obj.Transform.LocalScale = new Vector3(size);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return obj;
    }
}
