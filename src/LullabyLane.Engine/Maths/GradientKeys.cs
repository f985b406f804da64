namespace LullabyLane.Engine.Maths;

/// <summary>A colour stop of a <see cref="Gradient"/>; its time is clamped to 0..1 and the colour's own alpha is not used.</summary>
public readonly record struct GradientColorKey(Color Color, float Time) : IGradientKey
{
    public float Time { get; init => field = MathUtil.Clamp01(value); } = MathUtil.Clamp01(Time);
}

/// <summary>An opacity stop of a <see cref="Gradient"/>; its time is clamped to 0..1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time) : IGradientKey
{
    public float Time { get; init => field = MathUtil.Clamp01(value); } = MathUtil.Clamp01(Time);
}

/// <summary>What the gradient's key search needs from either kind of stop.</summary>
internal interface IGradientKey
{
    float Time { get; }
}
