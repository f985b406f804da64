using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.Track.Obstacles;

using static PropParts;
using static TrackLooks;

/// <summary>
/// What stands on the track besides pickables and gates, each a model from the art kit with its trigger and its
/// behaviour: hurdles, a crate to knock away, speed strips, width zones, a fizzy puddle, a swinging door, weather,
/// cash, keys, the finish line and the hub's exit gate. Fronts face -z, toward the coming runner.
/// </summary>
public static class TrackPieceTemplates
{
    /// <summary>How tall a width zone's volume is, and how far it reaches below its start.</summary>
    public const float ZoneHeight = 24f, ZoneDepth = 6f;

    /// <summary>The width of track the finish line's arch spans as made.</summary>
    public const float FinishWidth = 3.3f;

    /// <summary>Every piece as it stands on a track by default, by name, for the template catalogue.</summary>
    public static IReadOnlyList<(string Name, Func<World, SceneObject> Build)> All { get; } =
    [
        ("StumbleHurdle", w => Hurdle(w, HurdleType.Stumble, -0.2f, null).Object), ("KillHurdle", w => Hurdle(w, HurdleType.Kill, 0f, null).Object),
        ("HitCrate", w => HitCrate(w).Object), ("FastBooster", w => Booster(w, Game.Track.Obstacles.Booster.BoosterType.fast).Object),
        ("SlowBooster", w => Booster(w, Game.Track.Obstacles.Booster.BoosterType.slow).Object), ("DrunkPad", w => DrunkPad(w, null).Object),
        ("Door", w => Door(w).Object), ("Cash", w => Cash(w, 20).Object), ("Key", w => Key(w).Object),
        ("FinishLine", w => Finish(w).Object), ("ExitGate", w => ExitGate(w).Object),
    ];

    public static Hurdle Hurdle(World world, HurdleType type, float value, Vector3? size)
    {
        var root = world.CreateTemplate(type + " hurdle");
        root.Tag = Obstacles.Hurdle.HurdleTag;
        var hurdle = root.AddComponent<Hurdle>();
        hurdle.type = type;
        hurdle.Value = value;
        Hold(root, type == HurdleType.Stumble ? TrackProps.StumbleHurdle(world) : TrackProps.KillHurdle(world), Vector3.Zero);
        Trigger(root, size ?? (type == HurdleType.Stumble ? new Vector3(1.5f, 0.5f, 0.3f) : new Vector3(2.8f, 1.2f, 0.4f)));
        return hurdle;
    }

    public static Hit HitCrate(World world)
    {
        var root = world.CreateTemplate("Hit crate");
        Hold(root, TrackProps.HitCrate(world), Vector3.Zero);
        var hit = root.AddComponent<Hit>();
        hit.collider = Trigger(root, new Vector3(0.6f, 0.5f, 0.5f));
        return hit;
    }

    public static Booster Booster(World world, Game.Track.Obstacles.Booster.BoosterType type)
    {
        var root = world.CreateTemplate(type + " booster");
        var model = Hold(root, type == Game.Track.Obstacles.Booster.BoosterType.fast ? TrackProps.FastBooster(world) : TrackProps.SlowBooster(world), Vector3.Zero);
        var booster = root.AddComponent<Booster>();
        booster.boostType = type;
        booster.mat = model.Transform.Find("Strip")?.Object.GetComponent<MeshRenderer>()?.SharedMaterial;
        Trigger(root, new Vector3(2.4f, 0.6f, 3f));
        return booster;
    }

    /// <summary>
    /// A stretch of <paramref name="length"/> where steering is bounded. An automatic zone (the runner keeps to the side
    /// she entered on) has a row of bollards down the middle, so the split is seen before it matters.
    /// </summary>
    public static ChangeRampWidth WidthZone(World world, ChangeRampWidth.PathSide_Enum side, bool custom, float min, float max, float length, bool bollards)
    {
        var root = world.CreateTemplate("Width zone");
        var zone = root.AddComponent<ChangeRampWidth>();
        zone.RampSide = side;
        zone.custom = custom;
        (zone.minValue, zone.MaxValue, zone.customMin, zone.customMax) = (min, max, min, max);
        // Tall enough to hold the runner over any climb or drop within the stretch.
        var box = Trigger(root, new Vector3(8f, ZoneHeight, length));
        box.Center += new Vector3(0f, -ZoneDepth, length * 0.5f);
        if (bollards)
            for (float z = 0.5f; z < length; z += 1.6f)
            {
                Part(world, root, "Bollard", KitMeshes.Capsule(0.12f, 0.6f), Palette.Coral, new Vector3(0f, 0f, z));
                Part(world, root, "Band", KitMeshes.Cylinder, Color.White, new Vector3(0f, 0.36f, z), new Vector3(0.26f, 0.08f, 0.26f));
            }
        return zone;
    }

    /// <summary>A fizzy purple puddle with bubbles and a tipped bottle: the screen goes wobbly.</summary>
    public static DrunkEffect DrunkPad(World world, Vector3? size)
    {
        var root = world.CreateTemplate("Drunk pad");
        var pad = root.AddComponent<DrunkEffect>();
        Part(world, root, "Puddle", KitMeshes.Cylinder, Palette.Bruise, new Vector3(0f, 0.01f, 0f), new Vector3(2f, 0.03f, 1.4f));
        Part(world, root, "Fizz", KitMeshes.Cylinder, Palette.Lavender, new Vector3(0f, 0.025f, 0f), new Vector3(1.4f, 0.03f, 0.9f));
        foreach (var (x, z, s) in new[] { (-0.5f, 0.2f, 0.18f), (0.3f, -0.3f, 0.14f), (0.6f, 0.3f, 0.2f), (-0.2f, -0.35f, 0.12f) })
            Part(world, root, "Bubble", KitMeshes.Ball, Palette.Lighter(Palette.Lavender, 0.4f).WithAlpha(0.8f), new Vector3(x, 0.08f, z), new Vector3(s));
        var bottle = Hold(root, Pickables.Alcohol(world), new Vector3(-0.75f, 0.12f, 0.1f), 0.8f);
        bottle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 80f);
        Arrow(world, root, ItemType.Bad, new Vector3(0f, 0.9f, 0f), 0.4f);
        Trigger(root, size ?? new Vector3(2f, 1f, 1.4f));
        return pad;
    }

    /// <summary>Two leaves in a frame that swing open as the runner comes (its trigger reaches well ahead of the door).</summary>
    public static AutoGate Door(World world)
    {
        var root = world.CreateTemplate("Door");
        var gate = root.AddComponent<AutoGate>();
        gate.DoorAnim = root.AddComponent<Animator>();
        gate.DoorAnim.Controller = DoorSwing.Controller;
        foreach (int side in new[] { -1, 1 })
        {
            Part(world, root, "Post", KitMeshes.RoundedBox(0.18f, 2.2f, 0.2f, 0.06f), Palette.Lavender, new Vector3(side * 1.6f, 0f, 0f));
            var hinge = Pivot(world, root, side < 0 ? "Left leaf" : "Right leaf", new Vector3(side * 1.5f, 0f, 0f), Vector3.Zero);
            Part(world, hinge, "Leaf", KitMeshes.RoundedBox(1.45f, 1.8f, 0.08f, 0.04f), Palette.Peach, new Vector3(-side * 0.75f, 0.05f, 0f));
            Part(world, hinge, "Window", KitMeshes.Ball, Palette.Sky, new Vector3(-side * 0.75f, 1.3f, -0.04f), new Vector3(0.4f, 0.4f, 0.04f));
            Part(world, hinge, "Knob", KitMeshes.Ball, Palette.Gold, new Vector3(-side * 1.3f, 0.9f, -0.06f), new Vector3(0.1f));
            // Each leaf swings away from the runner on its own hinge.
            var swing = root.AddComponent<DoorSwing>();
            (swing.Door, swing.Hinge, swing.OpenDegrees, swing.DegreesPerSecond) = (gate.DoorAnim, hinge.Transform, side * 100f, 300f);
        }
        Part(world, root, "Lintel", KitMeshes.RoundedBox(3.4f, 0.22f, 0.24f, 0.08f), Palette.Lavender, new Vector3(0f, 2.15f, 0f));
        var box = Trigger(root, new Vector3(3.2f, 2f, 7f));
        box.Center += new Vector3(0f, 0f, -2.5f);
        return gate;
    }

    /// <summary>An invisible band across the track where rain or wind starts.</summary>
    public static WeatherTrigger Weather(World world, WeatherTrigger.Weather weather, bool loop, Vector3? size)
    {
        var root = world.CreateTemplate(weather + " trigger");
        var trigger = root.AddComponent<WeatherTrigger>();
        trigger.weather = weather;
        trigger.loop = loop;
        Trigger(root, size ?? new Vector3(8f, 3f, 0.5f));
        return trigger;
    }

    /// <summary>A bundle of mint banknotes under a golden band, with a coin on top and a glint.</summary>
    public static cashPick Cash(World world, int value)
    {
        var root = world.CreateTemplate("Cash");
        var cash = root.AddComponent<cashPick>();
        cash.value = value;
        var bundle = Pivot(world, root, "Bundle", new Vector3(0f, 0.35f, 0f), new Vector3(-25f, 20f, 0f));
        for (int i = 0; i < 3; i++)
            Part(world, bundle, "Note", KitMeshes.RoundedBox(0.56f, 0.05f, 0.3f, 0.02f), i % 2 == 0 ? Palette.Mint : Palette.Lighter(Palette.Mint, 0.3f), new Vector3(0f, i * 0.055f, 0f));
        Part(world, bundle, "Band", KitMeshes.RoundedBox(0.12f, 0.18f, 0.32f, 0.02f), Palette.Gold, new Vector3(0f, -0.01f, 0f));
        Badge(world, root, IconKind.Coin, new Vector3(0f, 0.75f, 0f), 0.3f);
        Glow(world, root, Palette.Butter, new Vector3(0f, 0.45f, 0.15f), 0.9f);
        Trigger(root, new Vector3(0.8f, 1f, 0.8f));
        return cash;
    }

    public static Key Key(World world)
    {
        var root = world.CreateTemplate("Key");
        var key = root.AddComponent<Key>();
        Hold(root, Props.Key(world), new Vector3(0f, 0.3f, 0f));
        Glow(world, root, Palette.Gold, new Vector3(0f, 0.75f, 0.15f), 0.9f);
        Trigger(root, new Vector3(0.8f, 1.2f, 0.8f));
        return key;
    }

    public static FinishLine Finish(World world)
    {
        var root = world.CreateTemplate("Finish line");
        Hold(root, TrackProps.FinishLine(world), Vector3.Zero);
        var finish = root.AddComponent<FinishLine>();
        finish.collider = Trigger(root, new Vector3(3.4f, 3f, 0.6f));
        return finish;
    }

    public static FinishGate ExitGate(World world)
    {
        var root = world.CreateTemplate("Exit gate");
        Hold(root, TrackProps.ExitGate(world), Vector3.Zero);
        var gate = root.AddComponent<FinishGate>();
        Trigger(root, new Vector3(2f, 2f, 0.6f));
        return gate;
    }
}
