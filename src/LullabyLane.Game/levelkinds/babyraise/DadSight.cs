using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.BabyRaise;

/// <summary>
/// How the bot sees a baby-raise level's own things: the candidate dads on the lane before the track (they stand in
/// the level's dad scene, not on the track it was asked about). The dad she runs into is the baby's: a good one is
/// worth a lot to a good run, and a bad one is what the bad bot goes for.
/// </summary>
public static class DadSight
{
    public const float DadWorth = 1f, HalfWidth = 0.45f;

    public static IEnumerable<SeenThing> Of(SceneObject track)
    {
        if (track.World.FindObjectOfType<DadSceneHandler>() is not { } scene) yield break;
        foreach (var dad in scene.Dads)
        {
            if (!dad.IsAlive()) continue;
            float worth = dad.type == ItemType.Good ? DadWorth : -DadWorth;
            yield return new SeenThing(dad.Object, HalfWidth, () => dad.collider is not { Enabled: false } && dad.Object.ActiveInHierarchy, () => worth);
        }
    }
}
