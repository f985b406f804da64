/*
 * Reads one layout text, builds it into a level through the fixture's helpers, and checks where
 * the pieces stand, how wide the runner may move and where the rocket lands her. The shared layout
 * is 80 long: flat to z 20, a climb of 10 degrees to z 40, two narrow stretches to z 60, then a
 * drop of 1. BuildTrack comes before Track in each test, and the expected heights are worked out
 * from the slope, not read back from the track.
 */
using System.Numerics;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Tests.Track.Build;

/// <summary>A layout with one of each kind, read and put into a level, then walked.</summary>
public sealed class TrackBuildTests : TrackFixture
{
    /// <summary>
    /// Surface heights that the tests rely on: 0 up to z 20, 20 * tan(10°) = 3.527 from z 40 to z
    /// 60, and 2.527 after the drop. The last segment gives no width, so it takes the 4 from the
    /// top level.
    /// </summary>
    private const string Layout = """
        {
          "width": 4,
          "segments": [ { "length": 20 }, { "length": 20, "slope": 10 }, { "length": 10, "width": 2 }, { "length": 10, "width": 2.4 }, { "length": 20, "drop": 1 } ],
          "objects": [
            { "kind": "toy", "key": "Doll", "x": -1, "z": 4, "count": 3, "every": 1.5, "dx": 0.5 },
            { "kind": "toy", "key": "Phone", "x": 1, "z": 4 },
            { "kind": "gate", "left": "Book", "right": "TV", "z": 12 },
            { "kind": "boost", "key": "fast", "z": 30 },
            { "kind": "prop", "key": "DanceProp", "x": -3.5, "z": 34 },
            { "kind": "reward", "key": "rocket", "x": 1, "z": 36 },
            { "kind": "simple", "key": "Good", "z": 44 },
            { "kind": "cash", "value": 5, "z": 62, "count": 2 },
            { "kind": "width", "z": 66, "length": 6 },
            { "kind": "finish", "z": 78 }
          ]
        }
        """;

    [Fact]
    public void Every_placed_object_stands_where_the_file_says_and_the_tables_fill_the_markers()
    {
        BuildTrack();
        var track = Track(Layout);
        // Sorted by z and then x because the first Doll and the Phone both stand at z 4. The
        // filter is needed since the prop carries a Pickable too, as the set piece check below
        // shows.
        var toys = track.GetComponentsInChildren<Pickable>().Where(p => !p.onlyCollide).OrderBy(p => p.Transform.Position.Z).ThenBy(p => p.Transform.Position.X).ToList();
        Assert.Equal([PickableItems.Doll, PickableItems.Phone, PickableItems.Doll, PickableItems.Doll], toys.Select(t => t.item));
        // Third toy of the row: x = -1 + 2 * 0.5 = 0 and z = 4 + 2 * 1.5 = 7.
        Assert.Equal(new Vector3(0f, 0.5f, 7f), toys[3].Transform.Position);
        Assert.True(toys[1].BadVisual!.ActiveSelf);

        var pair = track.GetComponentInChildren<GatesHandler>()!;
        // Sorted, because either choice may end up on either side.
        Assert.Equal(["Book", "TV"], new[] { pair.leftGate!.Label, pair.RightGate!.Label }.Order());

        // On the climb the strip lies on the slope: 10 up the ramp, 10 degrees up.
        var strip = track.GetComponentInChildren<Booster>()!;
        Assert.Equal(10f * MathF.Tan(10f * MathF.PI / 180f), strip.Transform.Position.Y, 3);
        // Folds the angle into -180..180, so 350 and -10 compare as equal.
        Assert.Equal(-10f, MathF.IEEERemainder(strip.Transform.EulerAngles.X, 360f), 1);

        var rocket = track.GetComponentInChildren<RampRewards>()!;
        Assert.Equal(RampReward.rocket, rocket.reward);
        // z 36 is 16 past the foot of the climb, which gives 2.821.
        Assert.Equal(16f * MathF.Tan(10f * MathF.PI / 180f), rocket.Transform.Position.Y, 3);
        Assert.NotNull(track.GetComponentsInChildren<Pickable>().SingleOrDefault(p => p.Name == "Set piece DanceProp"));

        var finish = track.Transform.Find("finish");
        Assert.NotNull(finish);
        Assert.Same(finish, Level.FinishLine);
        Assert.Equal(2, track.GetComponentsInChildren<cashPick>().Count(c => c.value == 5));
    }

    [Fact]
    public void A_narrow_stretch_keeps_the_runner_on_it_and_the_last_stretch_gives_the_width_back()
    {
        BuildTrack();
        var track = Track(Layout);
        float top = 20f * MathF.Tan(10f * MathF.PI / 180f);
        // At z 38 the slope is only 3.174 high, so this start is about 0.35 above the surface and
        // not inside it.
        Runner.Position = new Vector3(0f, top, 38f);
        Host.Step();
        WalkTo(0f, 45f);
        Host.RunSeconds(0.4f);
        Assert.InRange(Player.maxWidth, 0.5f, 0.7f);
        Assert.Equal(-Player.maxWidth, Player.minWidth);
        // Onto the next narrow stretch the bounds hold, as one zone.
        WalkTo(0f, 52f);
        Assert.InRange(Player.maxWidth, 0.5f, 0.7f);
        WalkTo(0f, 61f);
        Assert.Equal(Player.RampWidth, Player.maxWidth);
        Assert.Equal(1f, Fill, 3);
    }

    [Fact]
    public void The_rocket_ride_lands_on_the_ramp_down_the_track()
    {
        BuildTrack();
        var track = Track(Layout);
        var rocket = track.GetComponentInChildren<RampRewards>()!;
        rocket.GrantReward();
        // The landing lies 25 on from the climb, just past the drop at the end of the narrow stretch.
        Assert.Equal(20f * MathF.Tan(10f * MathF.PI / 180f) - 1f, rocket.EndPoint!.Position.Y, 2);
    }
}
