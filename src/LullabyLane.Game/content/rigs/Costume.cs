namespace LullabyLane.Game.Content.Rigs;

/// <summary>The mother's five costumes, numbered as the game stores her costume level: worst to best.</summary>
public enum Costume
{
    Evil = 0,
    Bad = 1,
    Neutral = 2,
    Good = 3,
    Angel = 4,
}
