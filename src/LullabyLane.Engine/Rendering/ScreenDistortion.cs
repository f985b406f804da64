using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// A full-screen wobble of what the camera on the same object draws (the world swims, sways and its colours drift
/// apart a little), from nothing at <see cref="Strength"/> 0 to fully dizzy at 1. The component's own switch turns it
/// on and off; the desktop skips the whole filter while it is off or at strength 0, so leaving one on a camera costs
/// nothing. The interface drawn over the world stays steady, so the player can still read it.
/// </summary>
public sealed class ScreenDistortion : Component
{
    private float _strength;

    /// <summary>How strong the wobble is, kept within 0 (none, the start) and 1 (full); a value that is not a number reads as 0.</summary>
    public float Strength
    {
        get => _strength;
        set => _strength = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a frame drawn now would show the wobble: switched on, its object active, and some strength.</summary>
    public bool IsVisible => IsActiveAndEnabled && _strength > 0f;
}
