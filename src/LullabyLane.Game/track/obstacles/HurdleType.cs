namespace LullabyLane.Game.Track.Obstacles;

/// <summary>A hurdle either trips the mother up or, in a snatch run, ends the run.</summary>
public enum HurdleType
{
    Stumble = 0,
    Kill = 1,
}
