/*
 * Checks how markers turn into toys, props and reward props, and what happens when the runner
 * touches a pickable. Markers spawn their copy when activated, toys take their look and value from
 * the level's pickable table, and a touch then moves the bar, shows a sign, sends a pulse and
 * hides the object. The bar starts at 0.5, so each expected fill is that plus the change, kept
 * between 0 and 1.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Tests.Track.Pickups;

public sealed class PickableTests : TrackFixture
{
    /// <summary>
    /// Creates the marker inactive and activates it once its type and item are set, since
    /// activation is what makes it spawn. Switching it on earlier would spawn from the default
    /// fields.
    /// </summary>
    private SpawnObj Marker(SpawnObj.ObjectType type, Vector3 at, PickableItems item = PickableItems.Carrot, Prop prop = Prop.ToyProp, RampReward reward = RampReward.Car)
    {
        var obj = World.CreateObject("Marker");
        obj.SetActive(false);
        obj.Transform.Position = at;
        var marker = obj.AddComponent<SpawnObj>();
        (marker.type, marker.pickableType, marker.prop, marker.reward) = (type, item, prop, reward);
        obj.SetActive(true);
        Host.Step();
        return marker;
    }

    /// <summary>
    /// The fill follows from the start value of 0.5: -0.3 gives 0.2 and 0.25 gives 0.75. In the
    /// third row a second Doll entry worth -1 is added, which would empty the bar if it were used,
    /// yet the result is the same as with one entry.
    /// </summary>
    [Theory]
    // the first row's type and value for the key, a second row's (or none), the look shown, the fill after the pick
    [InlineData(ItemType.Bad, -0.3f, null, "Bad", 0.2f)]
    [InlineData(ItemType.Good, 0.25f, null, "Good", 0.75f)]
    [InlineData(ItemType.Good, 0.25f, ItemType.Bad, "Good", 0.75f)]
    public void A_toy_takes_its_look_and_bar_change_from_the_first_matching_row_and_vanishes_when_touched(ItemType type, float value, ItemType? second, string look, float fill)
    {
        // The table is changed while the level is being configured, before the marker reads it.
        // The edited row goes first and the extra one right behind it, because the order decides
        // which row sets the look and the value.
        BuildTrack(configure: level =>
        {
            var table = level.pickableData!;
            var row = table.toyData.First(r => r.item == PickableItems.Doll);
            (row.type, row.Value) = (type, value);
            if (second is { } other)
                table.toyData = [row, new ObjData { item = PickableItems.Doll, type = other, Value = -1f, Template = row.Template }, .. table.toyData.Where(r => r != row)];
        });
        var marker = Marker(SpawnObj.ObjectType.Toy, new Vector3(0f, 0f, 5f), PickableItems.Doll);
        var toys = marker.Object.GetComponentsInChildren<Pickable>();
        Assert.Equal(second is null ? 1 : 2, toys.Count);
        // Each matching row spawns a copy, and temp points to the last of them, so the first one
        // has to be fetched from the children.
        Assert.Same(toys[^1].Object, marker.temp);
        var toy = toys[0];
        Assert.Equal(look == "Good", toy.GoodVisual!.ActiveSelf);
        Assert.Equal(look == "Bad", toy.BadVisual!.ActiveSelf);

        WalkTo(0f, 5f);
        // The sign is looked up while it is showing and the reference is kept, because the same
        // object is checked again once the feedback time is over and it has been hidden.
        var sign = Level.pickableData!.GetComponent<PickFeedback>()!.signs.First(s => s!.Object.ActiveSelf)!;
        Assert.Equal(look == "Good" ? "+" : "-", sign.Text);
        Host.RunSeconds(0.4f);
        Assert.False(toy.Object.ActiveSelf);
        Assert.Equal(fill, Fill, 3);
        Host.RunSeconds(PickFeedback.Seconds);
        Assert.False(sign.Object.ActiveSelf);
        Assert.Contains(50, Pulses.Pulses);
    }

    /// <summary>
    /// A heart is worth a whole bar, so from 0.5 a good one stops at 1 and a bad one at 0. It must
    /// still be there 2.5 seconds after the touch and gone at 3.1, unlike a toy, which disappears
    /// within 0.4 seconds.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Good, 1f, 1)]
    [InlineData(ItemType.Bad, 0f, 0)]
    public void A_simple_heart_moves_the_bar_by_one_stays_three_seconds_and_only_a_good_one_sounds(ItemType type, float fill, int sounds)
    {
        BuildTrack();
        var heart = World.Instantiate(PickableTemplates.Simple(World, type).Object, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        Host.Step();
        Assert.True((type == ItemType.Good ? heart.GetComponent<Pickable>()!.GoodVisual : heart.GetComponent<Pickable>()!.BadVisual)!.ActiveSelf);
        WalkTo(0f, 5f);
        Host.RunSeconds(2.5f);
        Assert.True(heart.ActiveSelf);
        Assert.Equal(fill, Fill, 3);
        Assert.Equal(sounds, Played("Pick4"));
        Host.RunSeconds(0.6f);
        Assert.False(heart.ActiveSelf);
    }

    /// <summary>
    /// The ball is a moving body with a trigger that overlaps the toy, so the physics contact is
    /// real and what must be turned down is the identity of the one touching. The toy, the bar and
    /// the pulses all stay as they were.
    /// </summary>
    [Fact]
    public void Only_the_runner_picks_things_up()
    {
        BuildTrack();
        var marker = Marker(SpawnObj.ObjectType.Toy, new Vector3(0f, 0f, 5f), PickableItems.Teddybear);
        var stranger = World.CreateObject("Ball");
        stranger.AddComponent<Rigidbody>().IsKinematic = true;
        var ball = stranger.AddComponent<SphereCollider>();
        ball.IsTrigger = true;
        stranger.Transform.Position = new Vector3(0f, 0.6f, 5f);
        Host.Step(3);
        Assert.True(marker.temp!.ActiveSelf);
        Assert.Equal(0.5f, Fill, 3);
        Assert.Empty(Pulses.Pulses);
    }

    /// <summary>
    /// The lift applies to toys alone: a marker at y = 2 puts a toy at 2.5 and the other two kinds
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(SpawnObj.ObjectType.Toy, 0.5f)]
    [InlineData(SpawnObj.ObjectType.Prop, 0f)]
    [InlineData(SpawnObj.ObjectType.RewardProp, 0f)]
    public void A_marker_puts_a_toy_half_a_unit_up_and_anything_else_right_on_it_and_replaces_its_copy_when_spawned_again(SpawnObj.ObjectType type, float lift)
    {
        BuildTrack();
        var marker = Marker(type, new Vector3(1f, 2f, 7f));
        var first = marker.temp!;
        Assert.Equal(new Vector3(1f, 2f + lift, 7f), first.Transform.Position);
        Assert.Same(marker.Transform, first.Transform.Parent);
        marker.Spawn();
        // Spawning again destroys the earlier copy within the same call, with no frame in between,
        // so the marker never holds two.
        Assert.True(first.IsDestroyed);
        Assert.Single(marker.Transform.Children);
    }

    /// <summary>
    /// Goes through all values of both enums, so a newly added toy or prop without both looks and
    /// their arrows fails here.
    /// </summary>
    [Fact]
    public void Every_toy_and_set_piece_has_a_good_and_a_bad_look_told_apart_by_their_arrows()
    {
        var looks = Enum.GetValues<PickableItems>().Select(i => PickableTemplates.Toy(World, i))
            .Concat(Enum.GetValues<Prop>().Select(p => PickableTemplates.SetPiece(World, p)));
        foreach (var pickable in looks)
        {
            Assert.NotNull(pickable.GoodVisual?.Transform.Find("Up arrow"));
            Assert.NotNull(pickable.BadVisual?.Transform.Find("Down arrow"));
        }
    }
}
