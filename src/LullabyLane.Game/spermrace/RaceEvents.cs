using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// The race course's route to the swarm it is swum by: a course's gate pairs, fights and egg find the swarm they act on
/// here, never through the level controller. The swarm listens while it is on; what the race's end means for the
/// level goes up through the swarm's <see cref="SpermController.OnSpermGameEnd"/>, which the level wires once. An item
/// that looks for a swarm with none listening is logged as the fault it is instead of passing unnoticed.
/// </summary>
public sealed class RaceEvents
{
    private SpermController? _swarm;

    /// <summary>The race route of <paramref name="world"/>.</summary>
    public static RaceEvents Of(World world) => GameGlobals.Of(world).Get<RaceEvents>();

    /// <summary>Makes <paramref name="swarm"/> the one the course acts on, in place of any earlier one.</summary>
    public void Listen(SpermController swarm) => _swarm = swarm;

    /// <summary>Stops <paramref name="swarm"/> hearing the course, if it is the one that does.</summary>
    public void Forget(SpermController swarm)
    {
        if (_swarm == swarm) _swarm = null;
    }

    /// <summary>The swarm <paramref name="item"/> acts on for <paramref name="what"/>; logged and none while no swarm listens.</summary>
    public SpermController? SwarmFor(Component item, string what)
    {
        if (_swarm.IsAlive()) return _swarm;
        item.World.Log.Error($"A {what} at '{item.Name}' with no swarm swimming the race; nothing follows from it");
        return null;
    }
}
