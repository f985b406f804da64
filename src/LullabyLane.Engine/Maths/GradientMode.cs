namespace LullabyLane.Engine.Maths;

/// <summary>How a <see cref="Gradient"/> reads between its keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between the neighbouring keys.</summary>
    Blend,

    /// <summary>Bands of solid colour: the first key at or after the time.</summary>
    Fixed,
}
