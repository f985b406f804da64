using LullabyLane.Engine.Core;
using LullabyLane.Game.Bot;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>How the bot sees a makeover's things to wear: what each spawner put down, worth its bar change while it is still there.</summary>
public static class WearSight
{
    /// <summary>Half the width of a thing to wear, as the runner meets it.</summary>
    public const float HalfWidth = 0.35f;

    public static IEnumerable<SeenThing> Of<TSpawner, TPickable>(SceneObject track, Func<TPickable, float> worth)
        where TSpawner : TableSpawner<TPickable> where TPickable : Component
    {
        foreach (var spawner in track.GetComponentsInChildren<TSpawner>())
            if (spawner.tempPickable is not null && spawner.temp?.GetComponent<TPickable>() is { } item)
                yield return new SeenThing(item.Object, HalfWidth, () => item.Object.ActiveInHierarchy, () => worth(item));
    }
}
