using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Runner;

/// <summary>
/// The run's follow camera: placed at a fixed offset from its target each frame, the sideways part divided down so
/// the camera sways less than the runner. No smoothing anywhere: the runner calls <see cref="follow"/> right after it
/// moved, so the camera sits exactly where it belongs that frame and never trails or jitters.
/// </summary>
public sealed class CamFollow : Component
{
    /// <summary>What the camera follows (the runner; the kiss ending switches it to the mother).</summary>
    public Transform? Target;

    public Vector3 offset;

    /// <summary>The camera position computed in the last placement.</summary>
    public Vector3 desirPos;

    /// <summary>The camera moves itself after every frame instead of being moved by the runner.</summary>
    public bool Auto;

    /// <summary>In automatic mode, damp sideways movement by 5 instead of by 2.</summary>
    public bool ExcludeX;

    /// <summary>Divisor of the sideways position in <see cref="follow"/>.</summary>
    public float XOffsetVal = 1.5f;

    /// <summary>Places the camera for this frame; does nothing in automatic mode or without a target.</summary>
    public void follow()
    {
        if (Auto || !Target.IsAlive()) return;
        var at = Target!.Position;
        desirPos = new Vector3((at.X + offset.X) / XOffsetVal, at.Y + offset.Y, at.Z + offset.Z);
        Transform.Position = desirPos;
    }

    /// <summary>The automatic placement: target plus offset, sideways divided by 5 with <see cref="ExcludeX"/>, else halved.</summary>
    public void AutoFollow()
    {
        if (!Target.IsAlive()) return;
        var p = Target!.Position + offset;
        p.X = ExcludeX ? p.X / 5f : p.X * 0.5f;
        desirPos = p;
        Transform.Position = p;
    }

    /// <summary>A one-off placement with the sideways position halved.</summary>
    public void QuickFollow()
    {
        if (!Target.IsAlive()) return;
        var at = Target!.Position;
        desirPos = new Vector3((at.X + offset.X) * 0.5f, at.Y + offset.Y, at.Z + offset.Z);
        Transform.Position = desirPos;
    }

    protected override void OnAfterFrame()
    {
        if (Auto) AutoFollow();
    }
}
