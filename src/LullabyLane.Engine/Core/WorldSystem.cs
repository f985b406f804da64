namespace LullabyLane.Engine.Core;

/// <summary>
/// A service that runs beside the components of a world (physics, animation, particles, the interface, audio).
/// Each hook is a fixed point of the frame; see the frame order in <see cref="World.RunFrame"/>.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Before anything else in a frame: read devices.</summary>
    protected internal virtual void OnFrameStart() { }

    /// <summary>After the components' physics step: simulate and report contacts.</summary>
    protected internal virtual void OnPhysicsStep(float deltaTime) { }

    /// <summary>After frame updates, routines and tweens: evaluate animation.</summary>
    protected internal virtual void OnAfterUpdates() { }

    /// <summary>After the after-frame updates: settle what is drawn and heard this frame.</summary>
    protected internal virtual void OnFrameEnd() { }
}
