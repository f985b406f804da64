namespace LullabyLane.Game.Track;

/// <summary>The good or the bad side of anything the runner meets: pickables, gates, outfits, toys, dads, doors.</summary>
public enum ItemType
{
    Good = 0,
    Bad = 1,
}
