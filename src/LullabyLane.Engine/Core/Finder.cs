/*
 * Three searches share one walk: the roots of the active scene, then those of the scene kept
 * across loads, each object before its children and each child's subtree before the next sibling.
 * The two single-result searches stop at the first hit, so an object in the active scene wins over
 * one that survives loads. AllComponents visits everything and gathers into the caller's list.
 */
namespace LullabyLane.Engine.Core;

/// <summary>Walks the objects of every loaded scene for the world's find operations.</summary>
internal static class Finder
{
    public static SceneObject? First(World world, Func<SceneObject, bool> match, bool includeInactive)
    {
        foreach (var scene in world.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var hit = First(root, match, includeInactive);
                if (hit is not null) return hit;
            }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in either loaded scene, found without allocating: a track item may ask mid-run.</summary>
    public static T? FirstComponent<T>(World world, bool includeInactive) where T : class =>
        FirstComponent<T>(world.Scenes.ActiveScene, includeInactive) ?? FirstComponent<T>(world.Scenes.Persistent, includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> in either loaded scene, added to <paramref name="results"/> without copying the hierarchy.</summary>
    public static void AllComponents<T>(World world, List<T> results, bool includeInactive) where T : class
    {
        AllComponents(world.Scenes.ActiveScene, results, includeInactive);
        // GetComponents appends without clearing, so this second scene's components follow the
        // first's, and entries the caller already had stay in front.
        AllComponents(world.Scenes.Persistent, results, includeInactive);
    }

    private static void AllComponents<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) AllComponents(roots[i], results, includeInactive);
    }

    private static void AllComponents<T>(SceneObject obj, List<T> results, bool includeInactive) where T : class
    {
        // An inactive object ends its whole branch, since nothing below it can be active in the
        // hierarchy. Destroyed objects are skipped even when inactive ones are wanted; one merely
        // queued for destruction is still found until the end-of-frame flush.
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return;
        obj.GetComponents(results);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) AllComponents(children[i].Object, results, includeInactive);
    }

    private static T? FirstComponent<T>(Scene scene, bool includeInactive) where T : class
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (FirstComponent<T>(roots[i], includeInactive) is { } hit) return hit;
        return null;
    }

    private static T? FirstComponent<T>(SceneObject obj, bool includeInactive) where T : class
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return null;
        if (obj.GetComponent<T>() is { } found) return found;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FirstComponent<T>(children[i].Object, includeInactive) is { } hit) return hit;
        return null;
    }

    /// <summary>
    /// The match delegate runs while the root and child lists above this object are being
    /// enumerated, so it must not alter them: the next step of that foreach would throw.
    /// </summary>
    private static SceneObject? First(SceneObject obj, Func<SceneObject, bool> match, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var hit = First(child.Object, match, includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }
}
