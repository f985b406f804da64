using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// The race course's route to the swarm it is swum by: a course's gate pairs, fights and egg find the swarm they act on
/// here (<see cref="Swarm"/>), never through the level controller. The swarm listens while it is on; what the race's
/// end means for the level goes up through the swarm's <see cref="SpermController.OnSpermGameEnd"/>, which the level
/// wires once.
/// </summary>
public sealed class RaceEvents
{
    /// <summary>The swarm swimming the race; an item that asks for it while none swims logs the fault.</summary>
    public OneListener<SpermController> Swarm { get; } = new("no swarm swimming the race");

    /// <summary>The race route of <paramref name="world"/>.</summary>
    public static RaceEvents Of(World world) => GameGlobals.Of(world).Get<RaceEvents>();
}
