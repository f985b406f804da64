/*
 * Sends a runner through decor doors on a flat track and checks what the level's decor table then
 * holds. BuildDecorLevel has to come first, because the doors and the Table property depend on the
 * table it puts on the level. A test then lays a door or wall from a short track description,
 * steps the host, starts the run and walks her across with TakeSide or TakeDoor. Results are read
 * back from the table: its rug, sky and fireworks, and the chair rows under its object. The rug's
 * roll is also run alone, in a host of its own, at two frame rates.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Particles;
using LullabyLane.Game.Decor;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Track;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Decor;

/// <summary>Decor doors on a small track, in a level that carries the game's decor table: what each door builds.</summary>
public sealed class DecorDoorTests : TrackFixture
{
    /// <summary>
    /// Null until BuildDecorLevel has run.
    /// </summary>
    private DecoreReference Table => Level.decoreRef!;

    private void BuildDecorLevel() => BuildTrack(configure: level => level.decoreRef = DecorTable.Build(World, level, level.Player.Transform));

    // A flat track 120 long with its finish at 110 and whatever objects a test puts on it.
    private SceneObject DecorTrack(string objects) => Track($$"""
        { "width": 4, "segments": [ { "length": 120 } ],
          "objects": [ {{objects}}, { "kind": "finish", "z": 110 } ] }
        """);

    /// <summary>
    /// Hands back the track along with the wall, so that a test can destroy one before laying the
    /// next.
    /// </summary>
    private (DecoreWall Wall, SceneObject Track) Wall(string good, string bad, float z = 10f)
    {
        var track = DecorTrack($$"""{ "kind": "decorwall", "good": "{{good}}", "bad": "{{bad}}", "z": {{z}} }""");
        Host.Step();
        return (track.GetComponentInChildren<DecoreWall>()!, track);
    }

    /// <summary>
    /// The good side can be left or right, so it is found by its condition. If the left one is not
    /// good, the right one is returned without a check.
    /// </summary>
    private static DecoreSides Good(DecoreWall wall) => wall.LeftSide.itemCondition == ItemType.Good ? wall.LeftSide : wall.RightSide;

    private void TakeSide(DecoreWall wall, DecoreSides side, float z)
    {
        // The centre line counts as the right door, so x = 0 is enough for that side and -1 lies
        // within the left.
        float x = side == wall.RightSide ? 0f : -1f;
        // She is put down one short of the wall and walks to half past it: for z = 10, from 9 to
        // 10.5.
        PlaceRunner(x, z - 1f);
        WalkTo(x, z + 0.5f);
    }

    [Fact]
    public void A_chair_door_taken_100_before_the_finish_builds_a_row_every_10_from_20_ahead_one_each_fifth_of_a_second()
    {
        BuildDecorLevel();
        var (wall, _) = Wall("Chairs", "Chairs");
        StartRun();
        TakeSide(wall, Good(wall), 10f);
        // Read before the waits below, so that nothing happening later in the run can account for
        // the rise.
        float bar = Fill;
        // One row a fifth of a second, not all at once.
        int first = Rows().Count;
        // How many rows stand by now depends on how long the rest of the walk took after she
        // touched the wall, so the next check counts on from whatever is found.
        Assert.InRange(first, 1, 2);
        Host.RunSeconds(0.2f);
        Assert.Equal(first + 1, Rows().Count);
        // Two seconds is time for about ten more rows, and only eight or nine places fit between
        // 30 and the finish at 110, so the row must have ended by itself.
        Host.RunSeconds(2f);

        // From 20 ahead of where she met the wall, every 10, to the last place before the finish at 110.
        var rows = Rows();
        var zs = rows.Select(r => r.Transform.Position.Z).ToList();
        // Taking the 20 off the first row gives the place where she met the wall, allowed half a
        // unit either side of 10.
        Assert.InRange(zs[0] - 20f, 9.5f, 10.5f);
        Assert.All(zs.Zip(zs.Skip(1), (a, b) => b - a), gap => Assert.Equal(10f, gap, 3));
        // The second condition says one more row would reach the finish: rows from 30 must go on
        // to 100 and not stop at 90.
        Assert.True(zs[^1] < 110f && zs[^1] + 10f >= 110f, $"the last row stands at {zs[^1]}");
        Assert.All(rows, r => Assert.Equal(-0.25f, r.Transform.Position.Y, 3));
        // Each place holds a good chair that has popped up and dropped into place.
        var chair = rows[0].Positions[0];
        Assert.StartsWith("Wedding chair", chair.Object.Name);
        Assert.Equal(0f, chair.LocalPosition.Y, 3);
        Assert.Equal(1f, chair.LocalScale.X, 3);
        Assert.True(bar > 0.5f, "the good door did not move the bar up");
        // The other door is left untouched, and the wall acts once.
        Assert.False(wall.BC!.Enabled);
    }

    [Fact]
    public void A_runner_on_the_centre_line_takes_the_right_door_and_the_sides_change_about_half_the_time()
    {
        BuildDecorLevel();
        // Counts how often the rug, which is the good offer here, lands on the right.
        int swapped = 0;
        for (int i = 0; i < 40; i++)
        {
            var (w, track) = Wall("Rug", "Sky", z: 10f);
            if (w.RightSide.type == DecoreTypes.Rug) swapped++;
            // Gone at once, so the forty trial walls do not pile up at z = 10 where the runner is
            // about to cross.
            World.DestroyImmediate(track);
        }
        // An even chance gives about 20 of 40 with a standard deviation near 3, so 10 to 30 seldom
        // fails by luck yet catches sides that never change.
        Assert.InRange(swapped, 10, 30);

        var (wall, _) = Wall("Rug", "Sky");
        StartRun();
        var right = wall.RightSide;
        TakeSide(wall, right, 10f);
        // Only the door she took gives up its picture.
        Assert.False(right.Obj!.Img!.Object.ActiveSelf);
        Assert.True(wall.LeftSide.Obj!.Img!.Object.ActiveSelf);
        // Both doors shrink away once she is through, the one she left still holding its offer.
        Host.RunSeconds(DoorShrink.Seconds + 0.1f);
        Assert.Equal(0f, right.Obj.Transform.LocalScale.X, 3);
        Assert.Equal(0f, wall.LeftSide.Obj.Transform.LocalScale.X, 3);
        Assert.True(wall.LeftSide.Obj.Img.Object.ActiveSelf);
    }

    [Fact]
    public void A_rug_rolls_out_from_her_to_the_finish_and_the_laid_rug_stretches_behind_the_roll()
    {
        BuildDecorLevel();
        var (wall, _) = Wall("Rug", "Rug");
        StartRun();
        TakeSide(wall, Good(wall), 10f);
        var rug = Table.TempRug!;
        // It starts where she met the wall.
        Assert.InRange(rug.Transform.Position.Z, 9.5f, 10.5f);
        Assert.Equal("Red Carpet", Good(wall).Obj!.data!.Name);
        Assert.Same(rug._Data[0]._img, rug.SpriteObj!.Sprite);

        float before = rug.Roll!.LocalPosition.Z;
        Host.Step(60);
        float rolled = rug.Roll.LocalPosition.Z;
        // RollSpeed is a distance per frame, not per second, so sixty steps cover sixty times it.
        Assert.Equal(60 * rug.RollSpeed, rolled - before, 2);
        Assert.Equal(rolled, rug.SpriteObj.Size.Y, 3);
        // The laid piece sits at half its own length, so a picture centred there keeps its near
        // end where the rug began.
        Assert.Equal(rolled * 0.5f, rug.SpriteObj.Transform.LocalPosition.Z, 3);

        Host.RunSeconds(10f);
        Assert.False(rug.canWork);
        Assert.False(rug.Roll.Object.ActiveSelf);
        // The roll moves in whole steps, so it may come to rest up to one step beyond the finish.
        Assert.InRange(rug.Roll.Position.Z, 110f, 110f + rug.RollSpeed);
    }

    [Fact]
    public void Sky_weather_and_fireworks_are_made_as_the_doors_say_a_second_fireworks_adds_none_a_second_weather_adds_one()
    {
        BuildDecorLevel();
        StartRun();
        // These sides go straight to the table, with no wall to cross, so that the repeats can be
        // counted by themselves.
        foreach (var type in new[] { DecoreTypes.Sky, DecoreTypes.FireWorks, DecoreTypes.FireWorks, DecoreTypes.Weather, DecoreTypes.Weather })
            Table.Pickable(Side(type, ItemType.Good));
        Host.Step();

        Assert.NotNull(Table.TempSky);
        Assert.Single(Table.Object.GetComponentsInChildren<MultiEnv>());
        // The fireworks keep ahead of her over the track; each weather goes along with her.
        Assert.Single(Table.Object.GetComponentsInChildren<ItemFollow>());
        // Weather hangs on the player and not on the table, so the count is made under her, by the
        // name of each particle system's parent.
        Assert.Equal(2, Player.Object.GetComponentsInChildren<ParticleSystem>().Count(p => p.Transform.Parent!.Object.Name.StartsWith("Petals")));
    }

    [Fact]
    public void A_bad_door_of_a_category_without_bad_records_shows_a_good_record_with_the_bad_arrow()
    {
        BuildDecorLevel();
        var track = DecorTrack("""{ "kind": "decordoor", "key": "Special", "bad": true, "x": 1, "z": 10 }""");
        Host.Step();
        var door = track.GetComponentInChildren<Pickable_Decore>()!;
        Assert.Equal(ItemType.Good, door.data!.condition);
        Assert.Same(Level.gatesData!.BadArrow, door.Arrow!.Sprite);
        // The value is that of the borrowed good record as it stands; asking for a bad door does
        // not alter it.
        Assert.Equal(door.data.XValue, door.XValue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_special_door_builds_its_package_only_when_the_video_is_watched_to_the_end(bool watched)
    {
        BuildDecorLevel();
        StartAds();
        var track = DecorTrack("""{ "kind": "decordoor", "key": "Special", "x": 0, "z": 10 }""");
        Host.Step();
        var door = track.GetComponentInChildren<Pickable_Decore>()!;
        StartRun();
        // Taken before the door, because the unwatched case has to leave the bar no higher than
        // this.
        float bar = Fill;
        TakeDoor(10f);
        var card = Presenter.Current!;
        Assert.Equal(Pickable_Decore.Placement, card.Placement);
        // Running past the card's length is what counts as watching; otherwise it is closed
        // straight away.
        if (watched) Host.RunSeconds(card.Seconds + 0.2f);
        card.Close();
        Host.RunSeconds(1f);

        // The door is spent either way, so an abandoned video cannot be tried again at the same
        // door.
        Assert.False(door.BC!.Enabled);
        Assert.Equal(watched, Table.TempFireWorks.IsAlive());
        Assert.Equal(watched, Table.TempSky.IsAlive());
        Assert.Equal(watched, Fill > bar);
    }

    private void TakeDoor(float z)
    {
        PlaceRunner(0f, z - 1f);
        WalkTo(0f, z + 0.5f);
    }

    /// <summary>
    /// Makes a side with no track behind it. Its record comes from the table, so the decor level
    /// must be built first.
    /// </summary>
    private DecoreSides Side(DecoreTypes type, ItemType condition)
    {
        var door = World.CreateObject("Door").AddComponent<Pickable_Decore>();
        door.data = Table.getObj(type, condition);
        return new DecoreSides { type = type, itemCondition = condition, Obj = door };
    }

    /// <summary>
    /// Sorted by distance, since the tests read the first and last rows and the gaps between
    /// neighbours.
    /// </summary>
    private List<ChairModel> Rows() => [.. Table.Object.GetComponentsInChildren<ChairModel>().OrderBy(r => r.Transform.Position.Z)];
}

/// <summary>The rug's roll moves a set distance each frame, as the design has it, so the frame rate sets its pace.</summary>
public sealed class RugRollTests
{
    [Theory]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    public void In_a_second_the_roll_goes_as_many_steps_as_there_were_frames(int framesPerSecond, int steps)
    {
        // The host's step is one frame long, so one second is 30 or 60 steps.
        using var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.MemoryLog(), 1f / framesPerSecond);
        var picture = Engine.Rendering.Sprite.FromTexture(new Engine.Rendering.Texture(2, 2));
        var rug = host.World.Instantiate(DecorTemplates.Rug(host.World, [picture], 1.5f).Object).GetComponent<RugMovemnt>()!;
        rug.StartWorking(new DecoreReference.Pickable_Obj.ObjData { index = 0 });
        host.RunSeconds(1f);
        // The same second carries the roll twice as far at 60 frames as at 30.
        Assert.Equal(steps * rug.RollSpeed, rug.Roll!.LocalPosition.Z, 1);
    }
}
