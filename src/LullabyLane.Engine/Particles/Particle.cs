using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Particles;

/// <summary>One live particle. Positions and velocities are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color StartColor;

    /// <summary>The colour to draw now: the start colour times the colour over lifetime.</summary>
    public Color Color;

    public float StartSize;

    /// <summary>The size to draw now: the start size times the size over lifetime.</summary>
    public float Size;

    /// <summary>Turn about the view axis, in degrees.</summary>
    public float Rotation;

    public float RotationSpeed;
    public float Age;
    public float Lifetime;

    /// <summary>How far through its life, 0 at birth to 1 at death.</summary>
    public readonly float NormalizedAge => Age / Lifetime;
}
