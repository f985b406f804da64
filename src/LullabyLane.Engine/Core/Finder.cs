/*
 * Searches the object trees of the loaded scenes depth first, parents before their children. First
 * stops at the first match, while Visit calls an action on each object it reaches.
 */
namespace LullabyLane.Engine.Core;

/// <summary>Walks the objects of every loaded scene for the world's find operations.</summary>
internal static class Finder
{
    /// <summary>
    /// Iterates the live root and child lists, so the match callback must not add, remove or
    /// reparent objects.
    /// </summary>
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

    public static void Visit(World world, Action<SceneObject> visit, bool includeInactive)
    {
        foreach (var scene in world.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray())
                Visit(root, visit, includeInactive);
    }

    private static SceneObject? First(SceneObject obj, Func<SceneObject, bool> match, bool includeInactive)
    {
        // Returning here prunes the whole subtree, so children of a skipped object are not tested
        // either.
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var hit = First(child.Object, match, includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static void Visit(SceneObject obj, Action<SceneObject> visit, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return;
        visit(obj);
        // The copy lets the callback change the hierarchy during the walk; a child destroyed
        // meanwhile is dropped by the check on entry.
        foreach (var child in obj.Transform.Children.ToArray()) Visit(child.Object, visit, includeInactive);
    }
}
