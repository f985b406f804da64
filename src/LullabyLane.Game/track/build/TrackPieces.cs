using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Layout;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track.Build;

/// <summary>
/// How each kind of placed object is built into the track: markers for what the level's tables fill in at start
/// (toys, set pieces, ramp rewards, gate pairs), copies of the track's own pieces for the rest.
/// </summary>
public static class TrackPieces
{
    public const float GateSpan = 4.8f;

    public static void Toy(TrackBuild build, PlacedObject placed, NoFields _) => Markers(build, placed, m =>
    {
        m.type = SpawnObj.ObjectType.Toy;
        m.pickableType = Enum.Parse<PickableItems>(placed.Key!);
    });

    public static void SetPiece(TrackBuild build, PlacedObject placed, NoFields _) => Markers(build, placed, m =>
    {
        m.type = SpawnObj.ObjectType.Prop;
        m.prop = Enum.Parse<Prop>(placed.Key!);
    });

    public static void Reward(TrackBuild build, PlacedObject placed, NoFields _) => Markers(build, placed, m =>
    {
        m.type = SpawnObj.ObjectType.RewardProp;
        m.reward = Enum.Parse<RampReward>(placed.Key!);
    });

    public static void GatePair(TrackBuild build, PlacedObject placed, GateSides sides)
    {
        var pair = build.Place(placed, build.PositionOf(placed));
        var handler = pair.AddComponent<GatesHandler>();
        handler.leftGatePickable = sides.Left;
        handler.RightGatePickable = sides.Right;
        handler.trigger = PairTrigger(pair);
    }

    /// <summary>The trigger across the ramp that a pair of doors (of any kind) hears the runner through.</summary>
    public static BoxCollider PairTrigger(SceneObject pair)
    {
        var trigger = pair.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(GateSpan, 3f, 0.5f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        return trigger;
    }

    public static void Simple(TrackBuild build, PlacedObject placed, NoFields _) =>
        Copies(build, placed, () => PickableTemplates.Simple(build.World, Enum.Parse<ItemType>(placed.Key!)).Object);

    public static void Cash(TrackBuild build, PlacedObject placed, CashFields cash) =>
        Copies(build, placed, () => TrackPieceTemplates.Cash(build.World, cash.Value).Object);

    public static void Key(TrackBuild build, PlacedObject placed, NoFields _) => Copies(build, placed, () => TrackPieceTemplates.Key(build.World).Object);

    public static void Hurdle(TrackBuild build, PlacedObject placed, HurdleFields hurdle) => Copies(build, placed, () =>
        TrackPieceTemplates.Hurdle(build.World, Enum.Parse<HurdleType>(placed.Key!), hurdle.Value, hurdle.Size).Object);

    public static void Hit(TrackBuild build, PlacedObject placed, NoFields _) => Copies(build, placed, () => TrackPieceTemplates.HitCrate(build.World).Object);

    public static void Boost(TrackBuild build, PlacedObject placed, NoFields _) => Copies(build, placed, () =>
        TrackPieceTemplates.Booster(build.World, Enum.Parse<Booster.BoosterType>(placed.Key!)).Object, lieOnRamp: true);

    public static void Drunk(TrackBuild build, PlacedObject placed, SizeFields pad) => Copies(build, placed, () => TrackPieceTemplates.DrunkPad(build.World, pad.Size).Object);

    public static void Door(TrackBuild build, PlacedObject placed, NoFields _) => Copies(build, placed, () => TrackPieceTemplates.Door(build.World).Object);

    public static void Weather(TrackBuild build, PlacedObject placed, WeatherFields weather) => Copies(build, placed, () =>
        TrackPieceTemplates.Weather(build.World, Enum.Parse<WeatherTrigger.Weather>(placed.Key!), weather.Loop, weather.Size).Object);

    public static void Wall(TrackBuild build, PlacedObject placed, NoFields _) => Copies(build, placed, () => Endings.WallSet.Template(build.World).Object);

    /// <summary>The finish line, stretched across the ramp's width where it stands.</summary>
    public static void Finish(TrackBuild build, PlacedObject placed, NoFields _) => Copies(build, placed, () =>
    {
        var line = TrackPieceTemplates.Finish(build.World).Object;
        float across = build.Layout.SegmentAt(placed.At.Z).Width / TrackPieceTemplates.FinishWidth;
        line.Transform.LocalScale = new Vector3(MathF.Max(1f, across), 1f, 1f);
        return line;
    });

    /// <summary>
    /// A stretch of bounded steering: "Auto" keeps the runner on the side she enters (a split track, bollards down the
    /// middle); "Mid", "Left" and "Right" take "min" and "max", or the usual bounds of that side.
    /// </summary>
    public static void Width(TrackBuild build, PlacedObject placed, ZoneFields e)
    {
        float length = MathF.Min(e.Length, build.Layout.Length - placed.At.Z);
        var side = placed.Key == "Auto" ? ChangeRampWidth.PathSide_Enum.Mid : Enum.Parse<ChangeRampWidth.PathSide_Enum>(placed.Key!);
        var (min, max) = (e.Min, e.Max, side) switch
        {
            ({ } lo, { } hi, _) => (lo, hi),
            (_, _, ChangeRampWidth.PathSide_Enum.Left) => (-2f, -0.5f),
            (_, _, ChangeRampWidth.PathSide_Enum.Right) => (0.5f, 2f),
            _ => (-1.8f, 1.8f),
        };
        bool auto = placed.Key == "Auto";
        var zone = TrackPieceTemplates.WidthZone(build.World, side, custom: !auto, min, max, length, bollards: auto);
        build.Adopt(zone.Object, build.PositionOf(placed));
    }

    /// <summary>A narrower stretch of ramp (from <paramref name="startZ"/>, <paramref name="length"/> long) keeps the runner on it, a little inside its curbs.</summary>
    public static void NarrowStretch(TrackBuild build, float startZ, float length, float height, float width, float margin)
    {
        float half = MathF.Max(0.1f, width * 0.5f - margin);
        var zone = TrackPieceTemplates.WidthZone(build.World, ChangeRampWidth.PathSide_Enum.Mid, custom: true, -half, half, length, bollards: false);
        build.Adopt(zone.Object, new Vector3(0f, height, startZ));
    }

    private static void Markers(TrackBuild build, PlacedObject placed, Action<SpawnObj> set)
    {
        for (int i = 0; i < placed.Row.Count; i++)
            set(build.Place(placed, build.PositionOf(placed, i)).AddComponent<SpawnObj>());
    }

    // One piece made for the entry, then a copy of it at every place of the row.
    private static void Copies(TrackBuild build, PlacedObject placed, Func<SceneObject> make, bool lieOnRamp = false)
    {
        var piece = make();
        for (int i = 0; i < placed.Row.Count; i++)
        {
            var at = build.PositionOf(placed, i);
            var obj = i == 0 ? build.Adopt(piece, at) : build.Copy(piece, at);
            obj.Name = TrackBuild.NameOf(placed);
            if (lieOnRamp) obj.Transform.LocalEulerAngles = new Vector3(-build.SlopeAt(at.Z), 0f, 0f);
        }
    }
}
