using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>Light from everywhere: one colour, or three blended by which way a surface faces (up, sideways, down).</summary>
public sealed class AmbientLight
{
    /// <summary>False: <see cref="SkyColor"/> lights every surface alike; true: the three colours are blended by the normal.</summary>
    public bool UseGradient { get; set; }

    /// <summary>The flat ambient colour, and the colour from above when <see cref="UseGradient"/> is on.</summary>
    public Color SkyColor { get; set; } = new(0.62f, 0.6f, 0.7f);

    public Color EquatorColor { get; set; } = new(0.52f, 0.5f, 0.56f);

    public Color GroundColor { get; set; } = new(0.38f, 0.35f, 0.4f);
}
