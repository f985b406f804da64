/*
 * Checks gate pairs, whose two choices may change sides, and a door that opens by itself. Pair
 * puts a GatesHandler together with its trigger and returns it after one step, when the doors
 * already have their labels. Because the sides can change, the tests find a door by its label and
 * then expect the look, value and model that belong to that choice. The runner is then walked
 * through, and the bar's fill shows what the pair gave.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Track.Gates;

public sealed class GateTests : TrackFixture
{
    /// <summary>
    /// The object stays inactive until the choices and the trigger are set, so the handler does not
    /// start half filled. The trigger is 4.8 wide, reaching 2.4 to either side, which covers the
    /// runner lines -1, 0 and 1.
    /// </summary>
    private GatesHandler Pair(GatePickable left, GatePickable right, float z = 6f)
    {
        var obj = World.CreateObject("Gate pair");
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 0f, z);
        var pair = obj.AddComponent<GatesHandler>();
        (pair.leftGatePickable, pair.RightGatePickable) = (left, right);
        var box = obj.AddComponent<BoxCollider>();
        (box.IsTrigger, box.Size, box.Center) = (true, new Vector3(4.8f, 3f, 0.5f), new Vector3(0f, 1.5f, 0f));
        pair.trigger = box;
        obj.SetActive(true);
        Host.Step();
        return pair;
    }

    /// <summary>
    /// 0 is the line between the two doors. The test below expects it to count as the right one.
    /// </summary>
    public static TheoryData<float> Sides => new() { -1f, 0f, 1f };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Whichever_side_a_choice_lands_on_its_label_look_and_value_go_with_it_and_the_pair_acts_once(float runnerX)
    {
        BuildTrack();
        var swaps = new HashSet<bool>();
        // Builds new pairs until both arrangements have been seen, giving up after eight. The
        // count after the loop fails the test if one of them did not turn up.
        for (int round = 0; round < 8 && swaps.Count < 2; round++)
        {
            var pair = Pair(GatePickable.Salad, GatePickable.Burger);
            // Salad is given as the left choice, so Burger on the left means the sides were
            // changed.
            bool swapped = pair.leftGate!.Label == "Burger";
            swaps.Add(swapped);
            foreach (var door in new[] { pair.leftGate, pair.RightGate! })
            {
                // What is expected depends on the label, not on the side: Salad is the good choice
                // and Burger the bad one.
                bool good = door.Label == "Salad";
                Assert.Equal(good ? ItemType.Good : ItemType.Bad, door.type);
                Assert.Equal(good ? TrackTables.GoodGate : TrackTables.BadGate, door.value);
                Assert.Same(Icons.Get(good ? IconKind.ArrowUp : IconKind.ArrowDown), door.Icon!.Sprite);
                Assert.Equal(good ? Palette.Mint : Level.gatesData!.BadColor, door.gradient!.Color);
                Assert.Equal(good, door.GoodParticle!.ActiveSelf);
                Assert.Equal(!good, door.BadParticle!.ActiveSelf);
                // Every model stands in the door that shows its choice, and goes when that door goes.
                Assert.Same(door.Transform, door.Tempenvironment!.Transform.Parent);
                Assert.StartsWith("Choice " + door.Label, door.Tempenvironment.Name);
            }
            var passed = runnerX < 0f ? pair.leftGate : pair.RightGate!;
            float before = Fill;
            // The pair stands at z 6, so walking from 3 to 9 crosses the whole trigger.
            PlaceRunner(runnerX, 3f);
            WalkTo(runnerX, 9f);
            Host.RunSeconds(0.4f);
            Assert.Equal(before + passed.value, Fill, 3);
            Assert.False(passed.Object.ActiveSelf);
            // The other door offers nothing more and is gone from beside her line before the camera gets there.
            Assert.Equal(Vector3.Zero, (passed == pair.leftGate ? pair.RightGate! : pair.leftGate).Transform.LocalScale);
            // A second crossing of the same pair has to leave the fill as it was, or walking back
            // would pay twice.
            WalkTo(runnerX, 3f);
            WalkTo(runnerX, 9f);
            Host.RunSeconds(0.4f);
            Assert.Equal(before + passed.value, Fill, 3);
            // Puts the bar back to half so that gains and losses do not pile up over the rounds
            // and run into an end of the bar.
            Bar.FillImg.FillAmount = 0.5f;
            World.Destroy(pair.Object);
            // She goes back to z 0 before the next pair is built at z 6, so she does not stand
            // beyond it.
            PlaceRunner(0f, 0f);
        }
        Assert.Equal(2, swaps.Count);
    }

    [Fact]
    public void A_picture_and_a_model_on_one_pair_each_follow_their_choice_across_a_swap()
    {
        BuildTrack();
        // In the gate data of this test Milk is shown as a picture and Rum as a model.
        var pair = Pair(GatePickable.Milk, GatePickable.Rum);
        var milk = Level.gatesData!.data.First(r => r.pickable == GatePickable.Milk).Icon;
        for (int i = 0; i < 2; i++)
        {
            pair.SwitchSide();
            // The doors are looked up again after each call, because the side of a choice may have
            // changed.
            var (pictureDoor, modelDoor) = pair.leftGate!.Label == "Milk" ? (pair.leftGate, pair.RightGate!) : (pair.RightGate!, pair.leftGate);
            Assert.Same(milk, pictureDoor._img!.Sprite);
            // A model left behind from the other choice would show up here.
            Assert.Null(pictureDoor.Tempenvironment);
            Assert.Same(modelDoor.Transform, modelDoor.Tempenvironment!.Transform.Parent);
            Assert.Equal(modelDoor.Transform.Position.X, modelDoor.Tempenvironment.Transform.Position.X, 3);
        }
    }

    [Fact]
    public void A_choice_without_a_row_keeps_the_door_as_made()
    {
        // The row is removed while the level is configured, before the pair looks up its choices.
        BuildTrack(configure: level => level.gatesData!.data = level.gatesData.data.Where(r => r.pickable != GatePickable.TV).ToArray());
        var pair = Pair(GatePickable.TV, GatePickable.Book);
        // The door without a row has no label to search for, so it is found as the one that is not
        // Book.
        var bare = pair.leftGate!.Label == "Book" ? pair.RightGate! : pair.leftGate;
        Assert.Equal("", bare.Label);
        // With no row the value stays 0, so the door has nothing to add to the bar.
        Assert.Equal(0f, bare.value);
        Assert.True(bare.GoodParticle!.ActiveSelf);
    }

    [Fact]
    public void A_door_opens_as_the_runner_comes_and_closes_behind_her()
    {
        BuildTrack();
        var door = World.Instantiate(TrackPieceTemplates.Door(World).Object, new Vector3(0f, 0f, 10f), Quaternion.Identity).GetComponent<AutoGate>()!;
        Host.Step();
        Assert.True(door.DoorAnim!.IsInState("Closed"));
        // 3 short of the door at z 10 is near enough to open it; 4 beyond it, further down, is far
        // enough to close it.
        WalkTo(0f, 7f);
        Host.RunSeconds(0.6f);
        Assert.True(door.DoorAnim.IsInState("Open"));
        // Both leaves swing away from the coming runner, their far ends well past the doorway.
        Assert.All(door.Object.GetComponents<DoorSwing>(), leaf =>
            Assert.True(leaf.Hinge!.GetChild(0).Position.Z > 10.5f, $"a leaf stands at z {leaf.Hinge.GetChild(0).Position.Z}"));
        WalkTo(0f, 14f);
        Host.RunSeconds(0.2f);
        Assert.True(door.DoorAnim.IsInState("Closed"));
    }
}
