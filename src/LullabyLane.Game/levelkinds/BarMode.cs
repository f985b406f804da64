namespace LullabyLane.Game.LevelKinds;

/// <summary>How a level's player bar answers a pick.</summary>
public enum BarMode
{
    /// <summary>The fill simply moves.</summary>
    Plain,

    /// <summary>The five-step meter: a full bar steps the mother up a costume, an empty one down, the lowest empty one loses.</summary>
    Steps,
}
