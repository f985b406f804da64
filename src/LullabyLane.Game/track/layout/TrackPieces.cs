namespace LullabyLane.Game.Track.Layout;

/// <summary>How each kind of placed object is built into the track.</summary>
public static class TrackPieces
{
    /// <summary>A named, empty place holder at every position of the entry.</summary>
    public static void Marker(TrackBuild build, PlacedObject placed)
    {
        for (int i = 0; i < TrackBuild.CountOf(placed); i++) build.Place(placed, build.PositionOf(placed, i));
    }
}
