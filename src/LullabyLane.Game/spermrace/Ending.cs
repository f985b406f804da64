using LullabyLane.Engine.Core;

namespace LullabyLane.Game.SpermRace;

/// <summary>An ending in two steps, always in this order: it starts, then it ends; each kind of ending fills them in.</summary>
public abstract class Ending : Component
{
    public virtual void OnEndingStart() => World.Log.Info("ON Ending Start Invoke");

    public virtual void OnEndingEnd() => World.Log.Info("ON Ending End Invoke");
}
