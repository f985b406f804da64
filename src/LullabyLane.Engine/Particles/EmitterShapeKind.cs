namespace LullabyLane.Engine.Particles;

/// <summary>The volume new particles start in.</summary>
public enum EmitterShapeKind
{
    /// <summary>At the emitter's position, flying off in every direction.</summary>
    Point,

    /// <summary>Inside a ball, flying outwards from its centre.</summary>
    Sphere,

    /// <summary>On a disc across the emitter's forward axis, flying forwards and spreading up to the cone's angle.</summary>
    Cone,

    /// <summary>Inside a box, flying along the emitter's forward axis.</summary>
    Box,
}
