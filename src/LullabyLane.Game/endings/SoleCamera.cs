using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Endings;

/// <summary>
/// An ending's own camera that takes the screen while its object is shown: the cameras it covers are switched off (so
/// the world is drawn once, not twice) and back on when it goes.
/// </summary>
public sealed class SoleCamera : Component
{
    [NotCopied] private readonly List<Camera> _covered = [];

    protected override void OnEnabled()
    {
        var own = GetComponent<Camera>();
        var cameras = World.System<RenderSystem>().Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var other = cameras[i];
            if (other == own) continue;
            _covered.Add(other);
            other.Enabled = false;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var camera in _covered)
            if (camera.IsAlive()) camera.Enabled = true;
        _covered.Clear();
    }
}
