using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Decor;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track;

/// <summary>
/// What the track tells its level: a pick, something put on, a gate passed, a hurdle hit, the finish crossed (and where it stands),
/// cash taken, a puddle run through, the weather turning, a decor door taken; and the tables the level hands down for
/// its track's spawners and doors to be made from, with its camera and runner. Items on the track say
/// what happened here and leave the consequences to the one listener the level scene wires when it is built
/// (<see cref="TrackRules"/> on the level controller), so no item looks the controller up. An event nobody hears is
/// logged as the fault it is instead of passing unnoticed.
/// </summary>
public sealed class TrackEvents
{
    private readonly OneListener<ITrackListener> _listener = new("no level listening to the track");

    /// <summary>The events of <paramref name="world"/>'s track.</summary>
    public static TrackEvents Of(World world) => GameGlobals.Of(world).Get<TrackEvents>();

    /// <summary>Makes <paramref name="listener"/> the one that hears the track, in place of any earlier one.</summary>
    public void Listen(ITrackListener listener) => _listener.Listen(listener);

    /// <summary>Stops <paramref name="listener"/> hearing the track, if it is the one that does.</summary>
    public void Forget(ITrackListener listener) => _listener.Forget(listener);

    /// <summary>The listening level's toy table; none while no level listens (a template shown on its own).</summary>
    public PickableData? Pickables => _listener.Current?.Pickables;

    /// <summary>The listening level's gate table; none while no level listens.</summary>
    public GatesData? Gates => _listener.Current?.Gates;

    /// <summary>The listening level's decor table; none while no level listens or the level has no decor.</summary>
    public DecoreReference? Decor => _listener.Current?.Decor;

    /// <summary>The listening level's camera; none while no level listens (a picture shown on its own faces what it was given).</summary>
    public Camera? Camera => _listener.Current?.Camera.OrNull();

    /// <summary>The listening level's runner, for <paramref name="item"/> acting on her after her contact is over; logged and none while no level listens.</summary>
    public PlayerMovement? RunnerFor(Component item, string what) => Listener(item, what)?.Runner.OrNull();

    public void Picked(Pickable pickable) => Listener(pickable, "pick")?.OnPicked(pickable);

    public void WearPicked(Component item, bool good) => Listener(item, "thing to wear")?.OnWearPicked(item, good);

    public void GatePassed(Gate gate) => Listener(gate, "gate passed")?.OnGatePassed(gate);

    public void HurdleHit(Hurdle hurdle) => Listener(hurdle, "hurdle hit")?.OnHurdleHit(hurdle);

    public void FinishCrossed(FinishLine finish) => Listener(finish, "finish")?.OnFinishCrossed(finish);

    public void PlainFinishCrossed(SpermRace.Finish finish) => Listener(finish, "plain finish")?.OnPlainFinishCrossed(finish);

    // Only a level needs to know where its line stands; a line shown on its own (a preview of the template) tells nobody.
    public void FinishPlaced(FinishLine finish) => _listener.Current?.OnFinishPlaced(finish);

    public void CashPicked(cashPick cash) => Listener(cash, "cash pick")?.OnCashPicked(cash);

    public void PuddleHit(DrunkEffect puddle) => Listener(puddle, "puddle hit")?.OnPuddleHit(puddle);

    public void WeatherTurned(WeatherTrigger weather) => Listener(weather, "weather change")?.OnWeatherTurned(weather);

    public void DecorPicked(DecoreSides side)
    {
        if (side.Obj is { } door) Listener(door, "decor door")?.OnDecorPicked(side);
    }

    private ITrackListener? Listener(Component item, string what) => _listener.For(item, what);
}
