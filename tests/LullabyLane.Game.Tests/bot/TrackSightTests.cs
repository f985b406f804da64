/*
 * Builds a track for a level kind, puts one kill hurdle ten units along it and checks the worth
 * that the sight collected for it reports.
 */
using System.Numerics;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Track;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Bot;

public sealed class TrackSightTests : TrackFixture
{
    [Theory]
    [InlineData(LevelType.SnatchRun, -5f)]
    [InlineData(LevelType.BabyRaise, 0f)]
    public void A_kill_hurdle_is_worth_avoiding_only_where_the_kind_lets_hurdles_kill(LevelType kind, float worth)
    {
        BuildTrack(kind);
        var track = World.CreateObject("Track");
        World.Instantiate(TrackPieceTemplates.Hurdle(World, HurdleType.Kill, 0f, null).Object, new Vector3(0f, 0f, 10f), Quaternion.Identity, track.Transform);
        var seen = new List<TrackSight>();
        TrackSight.CollectFrom(track, seen);
        // The hurdle on the track (a baby-raise level's dads, before the track, are seen too).
        Assert.Equal(worth, Assert.Single(seen, s => s.Z > 0f).WorthAt(0f, 0.3f));
    }
}
