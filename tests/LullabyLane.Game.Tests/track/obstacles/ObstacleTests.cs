/*
 * Drives the track's obstacles and scenery helpers through a simulated run and checks what each
 * does to the player, the level or its own object. A test builds a track, puts pieces at chosen z
 * positions with Piece, then moves the runner with PlaceRunner and WalkTo while the host steps
 * frames. Results are read from the Player, Level and Fill that the fixture shares, so a track has
 * to be built before the runner is moved. Waits in seconds sit just before or just after the
 * moment a timed effect should change.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Track.Obstacles;

public sealed class ObstacleTests : TrackFixture
{
    /// <summary>
    /// Clones the template at the given spot and runs one frame before returning, so callers get a
    /// piece that has already been through a step. The template's own object stays where it is, and
    /// the copy's component of the same type is returned for the test to inspect.
    /// </summary>
    private T Piece<T>(T template, float x = 0f, float z = 5f) where T : Component
    {
        var copy = World.Instantiate(template.Object, new Vector3(x, 0f, z), Quaternion.Identity).GetComponent<T>()!;
        Host.Step();
        return copy;
    }

    /// <summary>
    /// The side is picked by the sign of x at entry, and dead centre counts as the positive side: x
    /// = 0 gives 0.5 to 2, while x = -0.01 gives -2 to -0.5. The zone is built with custom off and
    /// zero for both limits, so the expected bounds come from the zone's own choice and not from
    /// the arguments.
    /// </summary>
    [Theory]
    // where the runner enters an automatic zone, and the bounds she then keeps to
    [InlineData(0f, 0.5f, 2f)]
    [InlineData(1.2f, 0.5f, 2f)]
    [InlineData(-0.01f, -2f, -0.5f)]
    public void An_automatic_width_zone_keeps_the_runner_on_the_side_she_entered_until_she_leaves(float x, float min, float max)
    {
        BuildTrack();
        Piece(TrackPieceTemplates.WidthZone(World, ChangeRampWidth.PathSide_Enum.Mid, custom: false, 0f, 0f, 6f, bollards: true), z: 4f);
        PlaceRunner(x, 2f);
        WalkTo(x, 6f);
        Assert.Equal((min, max), (Player.minWidth, Player.maxWidth));
        WalkTo(x, 12f);
        // By z = 12 the runner is past the zone, and the bounds must be back to the full ramp on
        // both sides, whichever side she had been held to.
        Assert.Equal((-Player.RampWidth, Player.RampWidth), (Player.minWidth, Player.maxWidth));
    }

    /// <summary>
    /// The zone counts the colliders the runner is inside and restores the width when the count is
    /// back at zero. Restoring on the first exit would free her while she is still within the zone.
    /// </summary>
    [Fact]
    public void A_zone_entered_through_two_of_its_colliders_gives_the_width_back_only_after_the_second_exit()
    {
        BuildTrack();
        var zone = Piece(TrackPieceTemplates.WidthZone(World, ChangeRampWidth.PathSide_Enum.Left, custom: true, -1.5f, -0.2f, 4f, bollards: false), z: 4f);
        // The added box is centred 4 ahead of the zone and is 6 long, so with the zone at z = 4 it
        // covers z = 5 to 11. It overlaps the zone's own collider at z = 6, is the one still
        // holding at 8.6, and is behind her at 12.
        var second = zone.AddComponent<BoxCollider>();
        (second.IsTrigger, second.Size, second.Center) = (true, new Vector3(8f, 3f, 6f), new Vector3(0f, 1.5f, 4f));
        PlaceRunner(-1f, 2f);
        WalkTo(-1f, 6f);
        Assert.Equal(2, zone.Count);
        Assert.Equal((-1.5f, -0.2f), (Player.minWidth, Player.maxWidth));
        WalkTo(-1f, 8.6f);
        Assert.Equal(1, zone.Count);
        Assert.Equal((-1.5f, -0.2f), (Player.minWidth, Player.maxWidth));
        WalkTo(-1f, 12f);
        Assert.Equal(0, zone.Count);
        Assert.Equal(-Player.RampWidth, Player.minWidth);
    }

    /// <summary>
    /// The track is built with the default level type and the run is never started, so the level
    /// stays in Menu even after the runner passes the kill hurdle at z = 12.
    /// </summary>
    [Fact]
    public void A_stumble_hurdle_trips_and_costs_bar_every_time_and_a_kill_hurdle_acts_only_in_a_snatch_run()
    {
        BuildTrack();
        Piece(TrackPieceTemplates.Hurdle(World, HurdleType.Stumble, -0.2f, null), z: 4f);
        Piece(TrackPieceTemplates.Hurdle(World, HurdleType.Kill, 0f, null), z: 12f);
        // Two passes over the same hurdle show that it stays armed. The bar starts at 0.5 and
        // PlaceRunner does not refill it, so it reads 0.3 after the first pass and 0.1 after the
        // second.
        for (int pass = 1; pass <= 2; pass++)
        {
            PlaceRunner(0f, 2f);
            WalkTo(0f, 4f);
            Assert.True(Player.Motheranim!.IsInState("Stumble"), $"pass {pass}: the mother is in {Player.Motheranim.CurrentState}");
            WalkTo(0f, 6f);
            // The bar is read only after this wait, which gives the change time to arrive in full.
            Host.RunSeconds(0.4f);
            Assert.Equal(0.5f - 0.2f * pass, Fill, 3);
        }
        WalkTo(0f, 14f);
        Assert.Equal(LevelState.Menu, Level.State);
    }

    /// <summary>
    /// Needs both the snatch run type and a started run for the hurdle to end the level. The
    /// hurdle's collider must be off afterwards, which keeps the same hurdle from firing again.
    /// </summary>
    [Fact]
    public void A_kill_hurdle_ends_a_snatch_run_once()
    {
        BuildTrack(LevelType.SnatchRun);
        StartRun();
        var kill = Piece(TrackPieceTemplates.Hurdle(World, HurdleType.Kill, 0f, null), z: 4f);
        WalkTo(0f, 6f);
        Assert.Equal(LevelState.Failed, Level.State);
        Assert.True(Player.TempStop);
        Assert.False(kill.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// The strips stand far apart, at z = 4, 20 and 40, so the effect of one is measured without
    /// another acting at the same time. The boost is sampled 1 second after contact, while it is
    /// on, and again at 3.5 seconds, when the speed must be back to the value stored before the
    /// first strip.
    /// </summary>
    [Fact]
    public void A_fast_strip_boosts_for_three_seconds_a_slow_one_holds_back_and_each_scrolls_its_own_stripes_its_own_way()
    {
        BuildTrack();
        var fast = Piece(TrackPieceTemplates.Booster(World, Booster.BoosterType.fast), z: 4f);
        var slow = Piece(TrackPieceTemplates.Booster(World, Booster.BoosterType.slow), z: 20f);
        var another = Piece(TrackPieceTemplates.Booster(World, Booster.BoosterType.fast), z: 40f);
        // Two strips of the same type must not share a material, because the scroll is written
        // into the material's texture offset and would otherwise move the stripes of both.
        Assert.NotSame(fast.mat, another.mat);
        float speed = Player.ForwordSpeed;
        WalkTo(0f, 4f);
        Host.RunSeconds(1f);
        Assert.Equal(speed * Booster.BoostSpeed, Player.ForwordSpeed, 2);
        Host.RunSeconds(2.5f);
        Assert.Equal(speed, Player.ForwordSpeed, 2);
        // Advances a tenth of a unit at a time and stops as soon as the slow timer starts, so the
        // position checked next is where the strip took hold, a little before its centre at z =
        // 20. The limit of 30 ends the loop if the strip never acts.
        for (float z = Runner.Position.Z; Player.SlowTimer <= 0f && z < 30f; z += 0.1f) WalkTo(0f, z);
        Assert.InRange(Runner.Position.Z, 17.8f, 18.6f);
        // The timer is read right after contact, so it must still be close to its full second.
        Assert.InRange(Player.SlowTimer, 0.9f, 1f);
        Host.RunSeconds(0.5f);
        Assert.True(Player.ForwordSpeed < speed);
        Assert.True(fast.rainbowScale.Y > 0f);
        Assert.True(slow.rainbowScale.Y < 0f);
        Assert.Equal(fast.rainbowScale, fast.mat!.GetTextureOffset(Material.MainTextureProperty));
    }

    /// <summary>
    /// The crate starts as a trigger and becomes solid on contact. After half a second it must have
    /// moved on from z = 4 to beyond 4.2, and after 2.1 seconds in all its object must be inactive.
    /// </summary>
    [Fact]
    public void A_crate_that_is_hit_turns_solid_flies_along_the_track_and_is_gone_two_seconds_later()
    {
        BuildTrack();
        var crate = Piece(TrackPieceTemplates.HitCrate(World), z: 4f);
        WalkTo(0f, 3.8f);
        Assert.False(crate.collider!.IsTrigger);
        Host.RunSeconds(0.5f);
        Assert.True(crate.Transform.Position.Z > 4.2f);
        Host.RunSeconds(1.6f);
        Assert.False(crate.Object.ActiveSelf);
    }

    /// <summary>
    /// The step depends on width divided by height. At 0.46 and 0.5625 the camera moves back a full
    /// unit, at 0.75 and 1.33 it stays, and 1000 by 1500, at 0.667, lands in between with -0.5556,
    /// so the step is graded and not a switch. The height offset stays at 4 throughout.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, -1f)]
    [InlineData(540, 960, -1f)]
    [InlineData(1536, 2048, 0f)]
    [InlineData(2048, 1536, 0f)]
    [InlineData(1000, 1500, -0.5556f)]
    public void The_camera_steps_back_on_tall_screens_only(int width, int height, float back)
    {
        World.App.AppInfo.ScreenWidth = width;
        World.App.AppInfo.ScreenHeight = height;
        var rigObject = World.CreateObject("Follow camera");
        // The object stays inactive while it is put together, so the rig's offset of -6 is in
        // place before the adjusting component runs and changes it.
        rigObject.SetActive(false);
        var rig = rigObject.AddComponent<CameraRig>();
        rig.Offset = new Vector3(0f, 4f, -6f);
        rigObject.AddComponent<HightAdjust>();
        rigObject.SetActive(true);
        Host.Step();
        Assert.Equal(-6f + back, rig.Offset.Z, 3);
        Assert.Equal(4f, rig.Offset.Y);
    }

    /// <summary>
    /// Covers both ways a finish can act. The first line is told to use its event, so it calls back
    /// and leaves the level Running; the second takes the level out of Running. Each turns off its
    /// collider when crossed.
    /// </summary>
    [Fact]
    public void The_finish_line_hands_the_level_to_its_ending_once_and_tells_the_controller_where_it_stands()
    {
        BuildTrack();
        StartRun();
        int fired = 0;
        var own = Piece(TrackPieceTemplates.Finish(World), z: 4f);
        (own.UseEventInstead, own.OnTrigger) = (true, () => fired++);
        WalkTo(0f, 5f);
        Assert.Equal((1, LevelState.Running), (fired, Level.State));
        Assert.False(own.collider!.Enabled);

        var finish = Piece(TrackPieceTemplates.Finish(World), z: 8f);
        // Checked before the runner reaches the line: a finish registers its transform with the
        // level when it appears, not when it is crossed.
        Assert.Same(finish.Transform, Level.FinishLine);
        WalkTo(0f, 9f);
        Assert.NotEqual(LevelState.Running, Level.State);
        Assert.False(finish.collider!.Enabled);
    }

    /// <summary>
    /// The pad must stay armed, so the runner is put back to z = 2 and crosses it again. The filter
    /// is checked half a second after the first crossing, when its strength must already be above
    /// 0.2.
    /// </summary>
    [Fact]
    public void A_drunk_pad_wobbles_the_screen_every_time_it_is_crossed()
    {
        BuildTrack(configure: level => level.drunkFilter = World.CreateObject("Camera").AddComponent<ScreenDistortion>());
        var pad = Piece(TrackPieceTemplates.DrunkPad(World, null), z: 4f);
        int hits = 0;
        pad.OnPlayerHit = () => hits++;
        WalkTo(0f, 5f);
        Host.RunSeconds(0.5f);
        Assert.True(Level.drunkFilter!.Enabled);
        Assert.True(Level.drunkFilter.Strength > 0.2f);
        PlaceRunner(0f, 2f);
        WalkTo(0f, 5f);
        Assert.Equal(2, hits);
    }

    /// <summary>
    /// The follower takes only the z part of its offset: with the runner at z = 10 and an offset of
    /// (5, 5, 3) it ends at z = 13 and keeps its own x = 2 and y = 1. Three seconds give it time to
    /// settle within the 0.05 tolerance.
    /// </summary>
    [Fact]
    public void Followers_keep_up_along_the_track_and_signs_face_the_camera()
    {
        BuildTrack();
        var follower = World.CreateObject("Follower");
        follower.Transform.Position = new Vector3(2f, 1f, 0f);
        var follow = follower.AddComponent<ItemFollow>();
        (follow.Target, follow.offset) = (Runner, new Vector3(5f, 5f, 3f));
        var sign = World.CreateObject("Sign");
        sign.Transform.Position = new Vector3(0f, 1f, 10f);
        var look = sign.AddComponent<LookAt>();
        look.camTransform = World.CreateObject("Eye").Transform;
        look.camTransform.Position = new Vector3(0f, 4f, 0f);
        PlaceRunner(0f, 10f);
        Host.RunSeconds(3f);
        Assert.Equal(new Vector3(2f, 1f, 13f), follower.Transform.Position, new Vector3Comparer(0.05f));
        // The sign's forward axis points away from the eye, along the line from the camera to the
        // sign. A dot product above 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(sign.Transform.Forward, Vector3.Normalize(sign.Transform.Position - look.camTransform.Position)) > 0.99f);
    }

    /// <summary>
    /// Both slots of the renderer, and a second renderer, use the same material, so a tint written
    /// to the material itself would show up in slot 0, in the other renderer or in the shared
    /// colour. All three must stay white.
    /// </summary>
    [Fact]
    public void A_tint_overrides_one_slot_of_one_renderer_and_leaves_the_shared_material_alone()
    {
        var shared = new Material("Shared") { Color = Engine.Maths.Color.White };
        var texture = new Texture(2, 2, "Spots");
        // Builds the object inactive so that the slot, property and texture are set before the
        // tint component wakes. An empty property name is replaced by the standard colour
        // property, which the test checks.
        SetColor Tinted(string property)
        {
            var obj = World.CreateObject("Tinted");
            obj.SetActive(false);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Materials = [shared, shared];
            var tint = obj.AddComponent<SetColor>();
            (tint.color, tint.MatIndex, tint.propertyColor, tint.changeTexture, tint.texture) = (Engine.Maths.Color.FromHex("#FF9EC7"), 1, property, true, texture);
            obj.SetActive(true);
            return tint;
        }
        var tint = Tinted("");
        var other = World.CreateObject("Plain").AddComponent<MeshRenderer>();
        other.SharedMaterial = shared;
        Host.Step();
        var ren = tint.GetComponent<MeshRenderer>()!;
        Assert.Equal(Material.ColorProperty, tint.propertyColor);
        Assert.Equal(tint.color, ren.GetColor(Material.ColorProperty, 1));
        Assert.Same(texture, ren.GetTexture(Material.MainTextureProperty, 1));
        Assert.Equal(Engine.Maths.Color.White, ren.GetColor(Material.ColorProperty, 0));
        Assert.Equal(Engine.Maths.Color.White, shared.Color);
        Assert.Equal(Engine.Maths.Color.White, other.GetColor(Material.ColorProperty));
    }

    /// <summary>
    /// Treats two positions as equal when they lie within the tolerance of each other, for results
    /// that are approached over time.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Nearby vectors can be equal here while their components differ, so a constant is the one
        /// hash that keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
