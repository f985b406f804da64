using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>
/// A component reached through a static <see cref="Instance"/> that is looked up in the installed world's loaded
/// scenes on demand (never created) and kept, by that world, until it is destroyed.
/// </summary>
public abstract class SingletonX<T> : Component where T : SingletonX<T>
{
    /// <summary>The live instance, found in the loaded scenes when none is cached; null when there is none (or no world is installed).</summary>
    public static T? Instance
    {
        get
        {
            if (GameContext.SharedOrNull<InstanceSlot<T>>() is not { } slot) return null;
            if (!slot.Value.IsAlive()) slot.Value = GameContext.World.FindObjectOfType<T>();
            return slot.Value;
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
        GameGlobals.Of(World).Get<InstanceSlot<T>>().Value = (T)this;
        return true;
    }
}
