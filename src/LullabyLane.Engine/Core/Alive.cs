namespace LullabyLane.Engine.Core;

/// <summary>
/// The one way to test an optional reference: a destroyed object or component counts as absent,
/// exactly like a null, so game code never acts on something that has left the world.
/// </summary>
public static class Alive
{
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive(this Transform? transform) => transform is not null && !transform.Object.IsDestroyed;

    /// <summary>The reference itself when it is alive, otherwise null (for `?.` chains).</summary>
    public static T? OrNull<T>(this T? component) where T : Component => component.IsAlive() ? component : null;

    public static SceneObject? OrNull(this SceneObject? obj) => obj.IsAlive() ? obj : null;
}
