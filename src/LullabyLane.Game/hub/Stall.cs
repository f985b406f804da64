using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Game.Hub;

/// <summary>Something in the hub stood on to use it; the hub shows or hides its whole <see cref="Parent"/>.</summary>
public abstract class Stall : Component
{
    /// <summary>The stall's root object, shown or hidden by the hub manager.</summary>
    public SceneObject? Parent { get; set; }

    /// <summary>The floor button sinks under the character's feet.</summary>
    protected static void SinkButton(Transform? button)
    {
        if (button.IsAlive()) button!.LocalMoveY(-0.1f, 0.15f).From(0.1f);
    }

    /// <summary>The floor button springs back up, a little slower than it went down.</summary>
    protected static void RaiseButton(Transform? button)
    {
        if (button.IsAlive()) button!.LocalMoveY(0.1f, 0.3f).From(-0.1f);
    }
}
