namespace LullabyLane.Engine.UI;

/// <summary>How an image shows only part of itself as its fill amount drops below 1.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,

    /// <summary>A strip growing sideways from the left or right edge.</summary>
    Horizontal,

    /// <summary>A strip growing up from the bottom or down from the top.</summary>
    Vertical,

    /// <summary>A wedge sweeping round the centre, like a clock hand.</summary>
    Radial360,
}
