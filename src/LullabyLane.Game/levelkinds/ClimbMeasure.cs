namespace LullabyLane.Game.LevelKinds;

/// <summary>What the stairs ending reads as the run's worth.</summary>
public enum ClimbMeasure
{
    /// <summary>The bar's fill, 0 to 1.</summary>
    BarFill,

    /// <summary>The mother's costume, by its index (0, the lowest, to 4).</summary>
    Costume,
}
