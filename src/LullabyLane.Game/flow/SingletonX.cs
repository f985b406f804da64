using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>
/// A component reached through a static <see cref="Instance"/> that is looked up in the loaded scenes on demand
/// (never created) and kept until it is destroyed.
/// </summary>
public abstract class SingletonX<T> : Component where T : SingletonX<T>
{
    private static T? Cached;

    static SingletonX() => GameStatics.Register(() => Cached = null);

    /// <summary>The live instance, found in the loaded scenes when none is cached; null when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (!Cached.IsAlive()) Cached = GameContext.World.FindObjectOfType<T>();
            return Cached;
        }
    }

    /// <summary>Becomes the instance unless another live one exists, in which case this object is destroyed.</summary>
    /// <returns>Whether this component is now the instance.</returns>
    protected bool ClaimInstance()
    {
        var existing = Instance;
        if (existing is not null && existing != this)
        {
            World.Destroy(Object);
            return false;
        }
        Cached = (T)this;
        return true;
    }
}
