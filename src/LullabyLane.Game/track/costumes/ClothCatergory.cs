namespace LullabyLane.Game.Track.Costumes;

/// <summary>The mother's five costumes, worst to best; also a sub-level's starting costume.</summary>
public enum ClothCatergory
{
    Evil = 0,
    Bad = 1,
    Neutral = 2,
    Good = 3,
    Angel = 4,
}
