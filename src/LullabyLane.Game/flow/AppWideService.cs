using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>
/// A service the whole app shares (the fader, the sound and particle managers, the performance handler): the first
/// one claimed in a world becomes its <see cref="Instance"/> and survives scene loads; a copy a later scene brings along
/// removes itself.
/// </summary>
public abstract class AppWideService<T> : Component where T : AppWideService<T>
{
    /// <summary>The installed world's live service, if any.</summary>
    public static T? Instance => GameContext.SharedOrNull<InstanceSlot<T>>()?.Value;

    private InstanceSlot<T> Slot => GameGlobals.Of(World).Get<InstanceSlot<T>>();

    /// <summary>Becomes the instance and is kept across loads, or destroys this object when another one is live.</summary>
    /// <returns>Whether this component is now the instance.</returns>
    protected bool ClaimOrLeave()
    {
        var slot = Slot;
        if (slot.Value.IsAlive() && slot.Value != this)
        {
            World.Destroy(Object);
            return false;
        }
        slot.Value = (T)this;
        World.KeepAcrossLoads(Object);
        return true;
    }

    protected override void OnDestroyed()
    {
        var slot = Slot;
        if (slot.Value == this) slot.Value = null;
    }
}
