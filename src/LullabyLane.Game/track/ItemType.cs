namespace LullabyLane.Game.Track;

/// <summary>The good or the bad side of a pickable, a gate, a stolen toy and the other two-sided things of a run.</summary>
public enum ItemType
{
    Good = 0,
    Bad = 1,
}
