using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// The bot's sight of a career track: an item is worth its pick (up for the chosen career's, down for any other, so
/// before the gate every item is one to leave), and a gate pair is worth more on the side of the career with more
/// items still ahead. The bad bot, turning choices over, takes the fewer and then every other career's items.
/// </summary>
public static class CareerSight
{
    private const float PerItemAhead = 0.02f;

    public static IEnumerable<SeenThing> Of(SceneObject track)
    {
        var items = track.GetComponentsInChildren<CareerSpawner>();
        foreach (var pair in track.GetComponentsInChildren<CarrerGateHandler>())
            yield return new SeenThing(pair.Object, 0f, () => pair.trigger is not { Enabled: false },
                () => 0f, x => PerItemAhead * Ahead(items, (x < 0f ? pair.leftGate : pair.RightGate)?.career, pair.Transform.Position.Z));
        foreach (var spawner in items)
            if (spawner.temp?.GetComponent<CareerPickable>() is { } item)
                yield return new SeenThing(item.Object, 0.3f, () => item.Object.ActiveInHierarchy, () => item.isSelected ? CareerPickable.Step : -CareerPickable.Step);
    }

    private static int Ahead(List<CareerSpawner> items, CareerType? career, float z)
    {
        if (career is null) return 0;
        int count = 0;
        foreach (var s in items)
            if (s.type == career && s.Transform.Position.Z > z && s.temp.IsAlive() && s.temp!.ActiveInHierarchy) count++;
        return count;
    }
}
