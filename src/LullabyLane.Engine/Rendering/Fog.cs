using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>Distance fog that fades the world into one colour (the sky's, usually). Low-end devices switch it off.</summary>
public sealed class Fog
{
    public bool Enabled { get; set; }

    public Color Color { get; set; } = new(0.85f, 0.8f, 0.9f);

    public FogMode Mode { get; set; } = FogMode.Linear;

    /// <summary>Distance from the camera where linear fog begins.</summary>
    public float StartDistance { get; set; } = 20f;

    /// <summary>Distance from the camera where linear fog hides everything.</summary>
    public float EndDistance { get; set; } = 120f;

    /// <summary>Thickness per unit of distance for exponential fog.</summary>
    public float Density { get; set; } = 0.01f;

    /// <summary>How much of the fog colour covers a surface at a distance: 0 none, 1 all; 0 while switched off.
    /// The desktop's shader follows the same formula.</summary>
    public float Amount(float distance)
    {
        if (!Enabled || !(distance > 0f)) return 0f;
        if (Mode == FogMode.Exponential) return 1f - MathF.Exp(-MathF.Max(0f, Density) * distance);
        if (EndDistance <= StartDistance) return distance >= StartDistance ? 1f : 0f;
        return MathUtil.Clamp01((distance - StartDistance) / (EndDistance - StartDistance));
    }
}
