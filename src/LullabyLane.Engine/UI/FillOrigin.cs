namespace LullabyLane.Engine.UI;

/// <summary>
/// Where a fill starts. <see cref="Default"/> is the left edge for a horizontal fill, the bottom edge for a vertical
/// one and the top for a radial one; an origin that does not fit the method (left for a vertical fill) counts as default.
/// </summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
