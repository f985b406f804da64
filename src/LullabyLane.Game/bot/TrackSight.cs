using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Bot;

/// <summary>
/// One thing on the track as the bot sees it: where it stands, how wide it is, and what touching it is worth to a
/// good run. Choices (toys, gates, hurdles, drink pads) are what the bad bot turns upside down; money and the rest
/// it likes as much as the good one does.
/// </summary>
internal sealed class TrackSight
{
    private readonly SceneObject _obj;
    private readonly GatesHandler? _gates;
    private readonly SeenThing? _kinds;
    private readonly float _halfWidth, _worth;

    // How far either side of the centre line a runner may end up from where the finger aimed.
    private const float CentreDoubt = 0.2f;

    // What a ramp reward is worth while the bar has room for it, and the fill from which a video would add too little
    // to sit through.
    private const float RewardWorth = 0.3f, FullBar = 0.6f;

    private TrackSight(SceneObject obj, float x, float z, float halfWidth, float worth, bool choice, GatesHandler? gates = null)
    {
        _obj = obj;
        X = x;
        Z = z;
        _halfWidth = halfWidth;
        _worth = worth;
        IsChoice = choice;
        _gates = gates;
    }

    private TrackSight(SeenThing thing)
        : this(thing.Object, thing.Object.Transform.Position.X, thing.Object.Transform.Position.Z, thing.HalfWidth, 0f, choice: true) => _kinds = thing;

    public float X { get; }

    public float Z { get; }

    public bool IsChoice { get; }

    /// <summary>A gate pair: its worth depends on the side of the centre line, not on a place.</summary>
    public bool IsGate => _gates is not null || _kinds?.WorthBySide is not null;

    /// <summary>Still there to be touched: not picked, not passed.</summary>
    public bool IsArmed => _obj.ActiveInHierarchy && (_gates is null || _gates.trigger is not { Enabled: false }) && (_kinds is null || _kinds.Armed());

    /// <summary>What a runner at side position <paramref name="x"/> gets from it (0 when she passes beside it).</summary>
    public float WorthAt(float x, float bodyHalfWidth)
    {
        // A line on the centre line itself gets either door of a pair by a finger's wobble, so it counts for neither.
        if (IsGate && MathF.Abs(x) < CentreDoubt) return 0f;
        if (_gates is not null)
        {
            // The door is chosen by the side of the centre line she is on.
            var door = x < 0f ? _gates.leftGate : _gates.RightGate;
            return door.IsAlive() ? door!.value : 0f;
        }
        if (_kinds?.WorthBySide is { } bySide) return bySide(x);
        return MathF.Abs(x - X) <= _halfWidth + bodyHalfWidth ? _kinds?.Worth() ?? _worth : 0f;
    }

    /// <summary>Everything the bot cares about under <paramref name="track"/>, nearest first.</summary>
    public static void CollectFrom(SceneObject track, List<TrackSight> into)
    {
        var level = GameManager.Instance.OrNull();
        var table = level?.pickableData.OrNull();
        bool hurdlesKill = level?.Kind.HurdlesKill == true;
        foreach (var p in track.GetComponentsInChildren<Pickable>())
            Add(into, p.Object, 0.3f, ToyWorth(p, table), choice: true);
        foreach (var g in track.GetComponentsInChildren<GatesHandler>())
            into.Add(new TrackSight(g.Object, 0f, g.Transform.Position.Z, 0f, 0f, choice: true, gates: g));
        foreach (var h in track.GetComponentsInChildren<Hurdle>())
            // A hurdle that ends the run costs more than any pick could pay back; one the kind lets her through costs nothing.
            Add(into, h.Object, HalfWidth(h.Object, 1f), h.type == HurdleType.Kill ? (hurdlesKill ? -5f : 0f) : h.Value - 0.4f, choice: true);
        foreach (var d in track.GetComponentsInChildren<DrunkEffect>())
            Add(into, d.Object, HalfWidth(d.Object, 0.8f), -0.4f, choice: true);
        foreach (var c in track.GetComponentsInChildren<cashPick>())
            Add(into, c.Object, 0.3f, 0.15f, choice: false);
        foreach (var k in track.GetComponentsInChildren<Key>())
            Add(into, k.Object, 0.3f, 0.1f, choice: false);
        // A ride for the baby or wings for her fill the bar, so they are worth a video to the good bot while much of the
        // bar is still to fill; with most of it full a video buys little but the look of the ride, and she runs past,
        // as a player would. The bad bot leaves them.
        foreach (var r in track.GetComponentsInChildren<RampRewards>())
        {
            var offer = r.Object;
            into.Add(new TrackSight(new SeenThing(offer, HalfWidth(offer, 0.5f), () => offer.ActiveInHierarchy,
                () => level.IsAlive() && level!.BarFill < FullBar ? RewardWorth : 0f)));
        }
        foreach (var b in track.GetComponentsInChildren<Booster>())
            Add(into, b.Object, HalfWidth(b.Object, 0.7f), b.boostType == Booster.BoosterType.fast ? 0.05f : -0.15f, choice: false);
        // What the level's kind puts on the track of its own, as the kind sees it, and the decor walls and doors of a
        // level that carries decor.
        if (level?.Kind.Sight is { } sight)
            foreach (var thing in sight(track)) into.Add(new TrackSight(thing));
        foreach (var thing in Decor.DecorSight.Things(track)) into.Add(new TrackSight(thing));
        into.Sort((a, b) => a.Z.CompareTo(b.Z));
    }

    private static void Add(List<TrackSight> into, SceneObject obj, float halfWidth, float worth, bool choice)
    {
        var at = obj.Transform.Position;
        into.Add(new TrackSight(obj, at.X, at.Z, halfWidth, worth, choice));
    }

    private static float ToyWorth(Pickable p, PickableData? table)
    {
        if (p.onlyCollide) return p.itemType == ItemType.Bad ? -1f : 1f;
        if (table is null) return 0f;
        foreach (var row in table.toyData)
            if (row.item == p.item) return row.Value;
        return 0f;
    }

    // Half the width of the trigger the runner would meet, from its box; a guess where it has none.
    private static float HalfWidth(SceneObject obj, float fallback)
    {
        var box = obj.GetComponentInChildren<BoxCollider>();
        return box is null ? fallback : box.Size.X * box.Transform.LossyScale.X * 0.5f;
    }
}
