using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Flow;

/// <summary>
/// A service the whole app shares (the fader, the sound and particle managers, the performance handler): the first
/// one claimed becomes the static <see cref="Instance"/> and survives scene loads; a copy a later scene brings along
/// removes itself.
/// </summary>
public abstract class AppWideService<T> : Component where T : AppWideService<T>
{
    static AppWideService() => GameStatics.Register(() => Instance = null);

    /// <summary>The live service, if any.</summary>
    public static T? Instance { get; private set; }

    /// <summary>Becomes the instance and is kept across loads, or destroys this object when another one is live.</summary>
    /// <returns>Whether this component is now the instance.</returns>
    protected bool ClaimOrLeave()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            World.Destroy(Object);
            return false;
        }
        Instance = (T)this;
        World.KeepAcrossLoads(Object);
        return true;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
