using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Particles;

/// <summary>A particle's starting colour: fixed, a random blend of two colours, or a random point of a gradient.</summary>
public readonly record struct ColorRange(Color Min, Color Max, Gradient? Gradient = null)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public static ColorRange Between(Color a, Color b) => new(a, b);

    public static ColorRange From(Gradient gradient) => new(Color.White, Color.White, gradient);

    /// <summary>A colour of the range; a fixed colour takes nothing from the random source.</summary>
    public Color Sample(RandomSource random)
    {
        if (Gradient is not null) return Gradient.Evaluate(random.Value);
        return Min == Max ? Min : Color.LerpUnclamped(Min, Max, random.Value);
    }
}
