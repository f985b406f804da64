namespace LullabyLane.Game.Track.Costumes;

/// <summary>What dresses the bride from a table of things to wear when a kept outfit waits but her scene does not put it on.</summary>
public interface IBrideDresser
{
    /// <summary>A hair style at random, then a dress: one at random when <paramref name="auto"/>, else the sub-level's starting one.</summary>
    void AutoDress(bool auto);
}
