namespace LullabyLane.Engine.Rendering;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    /// <summary>None at the start distance, full at the end distance, straight in between.</summary>
    Linear,

    /// <summary>1 - e^(-density x distance): thin near, never quite full.</summary>
    Exponential,
}
