using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Decor;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track;

/// <summary>The level's side of <see cref="TrackEvents"/>: the tables its track is made from, its runner and camera, and what it does when its track says something happened.</summary>
public interface ITrackListener
{
    /// <summary>The level's toys, set pieces and ramp rewards, which the track's spawners place and its toys look like.</summary>
    PickableData? Pickables { get; }

    /// <summary>The level's gate doors and their rows.</summary>
    GatesData? Gates { get; }

    /// <summary>The level's decor table, which its decor doors draw from; none in a level without decor.</summary>
    DecoreReference? Decor { get; }

    /// <summary>The level's runner, for what acts on her once her contact is over (a reward granted after its video).</summary>
    PlayerMovement Runner { get; }

    /// <summary>The level's camera, which the track's pictures face.</summary>
    Camera Camera { get; }

    /// <summary>The runner ran into a pickable.</summary>
    void OnPicked(Pickable pickable);

    /// <summary>The runner ran into something to wear, good or bad; her kind's table has already put it on.</summary>
    void OnWearPicked(Engine.Core.Component item, bool good);

    /// <summary>The runner went through one door of a gate pair.</summary>
    void OnGatePassed(Gate gate);

    /// <summary>The runner ran into a hurdle.</summary>
    void OnHurdleHit(Hurdle hurdle);

    /// <summary>The runner crossed the finish line.</summary>
    void OnFinishCrossed(FinishLine finish);

    /// <summary>The runner crossed a plain finish trigger, which hands the level to its finish and nothing more.</summary>
    void OnPlainFinishCrossed(SpermRace.Finish finish);

    /// <summary>The track's finish line has arrived with the track and stands where it will be crossed.</summary>
    void OnFinishPlaced(FinishLine finish);

    /// <summary>The runner took a bundle of cash (its coins are already in the purse).</summary>
    void OnCashPicked(cashPick cash);

    /// <summary>The runner ran through a fizzy puddle.</summary>
    void OnPuddleHit(DrunkEffect puddle);

    /// <summary>The runner passed the place where the weather turns.</summary>
    void OnWeatherTurned(WeatherTrigger weather);

    /// <summary>The runner went through a decor door (one side of a wall, or a door on its own).</summary>
    void OnDecorPicked(DecoreSides side);
}
