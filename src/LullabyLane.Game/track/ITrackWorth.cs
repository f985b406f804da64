namespace LullabyLane.Game.Track;

/// <summary>A thing on the track that says itself what running into it is worth to a good run (a level kind's pickable): the bot reads it.</summary>
public interface ITrackWorth
{
    /// <summary>The bar change of touching it: above 0 good, below 0 bad.</summary>
    float Worth { get; }
}
