using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// The bot's sight of a snatch track: a baby still holding its toy is worth robbing (a tenth up, and a chaser to
/// lead into the hurdles), a toy its tenth up or down, a stack of blocks a little fun. The bad bot, turning choices
/// over, leaves the babies and grabs the bad toys; the hurdles it then seeks end its run.
/// </summary>
public static class SnatchSight
{
    private const float Tenth = 0.1f, BlocksWorth = 0.06f;

    public static IEnumerable<SeenThing> Of(SceneObject track)
    {
        foreach (var spawner in track.GetComponentsInChildren<NaughtySpawner>())
        {
            var copy = spawner.temp;
            if (!copy.IsAlive()) continue;
            if (copy!.GetComponent<Civillian>() is { } civilian)
                yield return new SeenThing(copy, 0.3f, () => civilian.visual.IsAlive() && civilian.visual!.ActiveSelf, () => Tenth);
            else if (copy.GetComponent<StealableToy>() is { } toy)
                yield return new SeenThing(copy, 0.35f, () => copy.ActiveInHierarchy, () => toy.type == ItemType.Good ? Tenth : -Tenth);
            else if (copy.GetComponent<ToyBlocks>() is { } blocks)
                yield return new SeenThing(copy, 0.6f, () => blocks.rigidbodies.Count > 0 && blocks.rigidbodies[0].IsKinematic, () => BlocksWorth);
        }
    }
}
