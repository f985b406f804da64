using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Gates;

/// <summary>
/// What every pair of doors across a lane shares, whatever the doors offer (a choice, a career, a sum): each door is
/// a copy of its template beside the pair's middle, and the side of the centre line she passes on takes one.
/// </summary>
public static class DoorPair
{
    /// <summary>A copy of <paramref name="template"/> <paramref name="x"/> to the side of <paramref name="pair"/>'s middle, hung under the pair.</summary>
    public static T Place<T>(Component pair, T template, float x) where T : Component
    {
        var door = pair.World.Instantiate(template.Object, pair.Transform.Position + new Vector3(x, 0f, 0f), Quaternion.Identity);
        door.Transform.SetParent(pair.Transform);
        return door.GetComponent<T>()!;
    }

    /// <summary>True when she passes left of the lane's centre line (x = 0), which takes the left door.</summary>
    public static bool TakesLeft(Collider runner) => (runner.Runner()?.Transform ?? runner.Transform).Position.X < 0f;

    /// <summary>The door she did not take shrinks away, and the pair's trigger acts no more.</summary>
    public static void Close(Component? passedBy, Collider? trigger)
    {
        if (passedBy.OrNull() is { } door) DoorShrink.Away(door.Transform);
        if (trigger.IsAlive()) trigger!.Enabled = false;
    }
}
