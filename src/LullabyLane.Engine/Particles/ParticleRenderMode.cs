namespace LullabyLane.Engine.Particles;

/// <summary>How the desktop turns each particle's quad.</summary>
public enum ParticleRenderMode
{
    /// <summary>Facing the camera.</summary>
    Billboard,

    /// <summary>Lying flat, facing up (puddles, rings on the ground).</summary>
    Horizontal,
}
