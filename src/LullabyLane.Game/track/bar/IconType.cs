namespace LullabyLane.Game.Track.Bar;

/// <summary>Which picture a world icon shows: the good or the bad one.</summary>
public enum IconType
{
    Positive = 0,
    negative = 1,
}
