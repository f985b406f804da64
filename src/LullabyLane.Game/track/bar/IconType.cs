namespace LullabyLane.Game.Track;

/// <summary>Which picture a world icon shows: the good or the bad one.</summary>
public enum IconType
{
    Positive = 0,
    negative = 1,
}
