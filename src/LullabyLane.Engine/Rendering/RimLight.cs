using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>A soft glow on the edges of lit surfaces that turn away from the camera, which keeps silhouettes readable.</summary>
public sealed class RimLight
{
    public Color Color { get; set; } = Color.White;

    /// <summary>How much light the rim adds at its brightest; 0 switches it off.</summary>
    public float Strength { get; set; } = 0.35f;

    /// <summary>How thin the rim is: higher powers keep it closer to the edge.</summary>
    public float Power { get; set; } = 3f;
}
