using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Particles;

/// <summary>A number drawn afresh for each particle, evenly between two ends; a plain number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value in the range; a fixed range takes nothing from the random source.</summary>
    public float Sample(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
