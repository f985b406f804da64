using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.LevelKinds;

/// <summary>
/// A kind's table of what its track items are made from and what they do (the careers, the snatchables, the things to
/// wear): one per level scene, held by its world while it is on, so the items reach it through the world
/// (<see cref="Of"/>) and never through the level controller.
/// </summary>
public abstract class KindTable<T> : Component where T : KindTable<T>
{
    /// <summary>The table of <paramref name="world"/>'s level, or none where the level plays another kind.</summary>
    public static T? Of(World world) => GameGlobals.Of(world).Get<InstanceSlot<T>>().Value.OrNull();

    /// <summary>
    /// As <see cref="Of"/> for a track item of <paramref name="who"/>: a level without the table that meets one is laid
    /// out wrongly, and that is said (as <paramref name="what"/> it is) instead of passing unnoticed.
    /// </summary>
    protected static T? For(Component who, string what)
    {
        var table = Of(who.World);
        if (table is null) who.World.Log.Error($"'{who.Name}' is {what}; it does nothing");
        return table;
    }

    protected sealed override void OnEnabled() => GameGlobals.Of(World).Get<InstanceSlot<T>>().Value = (T)this;

    protected sealed override void OnDisabled()
    {
        var slot = GameGlobals.Of(World).Get<InstanceSlot<T>>();
        if (slot.Value == this) slot.Value = null;
    }
}
