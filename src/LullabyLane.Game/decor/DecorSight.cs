using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;

namespace LullabyLane.Game.Decor;

/// <summary>
/// The bot's sight of a decorated track: a decor wall is a choice by side of the centre line (the right door from
/// the line itself), worth its door's value; a lone door is worth its value where it stands, a special one included,
/// since the good bot watches the video for it.
/// </summary>
internal static class DecorSight
{
    // Half the lone door's trigger: it is 1.7 wide.
    private const float DoorHalfWidth = 0.85f;

    public static IEnumerable<SeenThing> Things(SceneObject track)
    {
        foreach (var wall in track.GetComponentsInChildren<DecoreWall>())
            yield return new SeenThing(wall.Object, 0f, () => wall.BC is { Enabled: true }, () => 0f,
                x => Worth((x >= 0f ? wall.RightSide : wall.LeftSide).Obj));
        foreach (var door in track.GetComponentsInChildren<Pickable_Decore>())
            if (door.StandAlone) yield return new SeenThing(door.Object, DoorHalfWidth, () => door.BC is { Enabled: true }, () => Worth(door));
    }

    private static float Worth(Pickable_Decore? door) => door.IsAlive() && door!.data is not null ? door.XValue : 0f;
}
