/*
 * Tests the staircase fold and the stairs gate on small objects built by hand, with no level
 * loaded. Staircase makes steps of given heights for the two fold tests; the gate test wires up
 * its own two colliders.
 */
using System.Numerics;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Tests.Endings;

public sealed class StairsPartsTests : GameFixture
{
    /// <summary>
    /// The steps must be in the list before AssignValues runs. Each is placed at its given height,
    /// one unit further along Z than the last.
    /// </summary>
    private Stairs Staircase(params float[] heights)
    {
        var stairs = World.CreateObject("Stairs").AddComponent<Stairs>();
        stairs.all = [.. heights.Select((h, j) => { var s = World.CreateChild("Step " + j, stairs.Object); s.Transform.Position = new Vector3(0f, h, j); return s.Transform; })];
        stairs.AssignValues();
        return stairs;
    }

    [Fact]
    public void A_fold_brings_the_steps_above_down_in_one_second_the_top_one_a_little_higher()
    {
        var stairs = Staircase(0.5f, 1f, 2f, 3f, 4f);
        stairs.Fold(1.3f);
        Host.RunSeconds(0.5f);
        Assert.InRange(stairs.all[3].Position.Y, 1.2f, 2.9f);
        Host.RunSeconds(0.6f);
        // Folding to 1.3 leaves 0.5 and 1 alone, lowers 2 and 3 to 1.15 and brings the top step to
        // 1.3 itself.
        Assert.Equal([0.5f, 1f, 1.15f, 1.15f, 1.3f], stairs.all.Select(s => MathF.Round(s.Position.Y, 3)));
    }

    [Fact]
    public void A_fold_above_every_step_moves_nothing()
    {
        var stairs = Staircase(0.5f, 1f);
        var fold = stairs.StartRoutine(stairs.FoldStairs(9f));
        // The routine runs its full second even with nothing to move.
        Host.RunSeconds(0.9f);
        Assert.False(fold.IsDone);
        Host.RunSeconds(0.2f);
        Assert.True(fold.IsDone);
        Assert.Equal([0.5f, 1f], stairs.all.Select(s => s.Position.Y));
    }

    [Fact]
    public void The_gate_swaps_to_its_reward_collider_or_widens_across_the_way()
    {
        var gate = World.CreateObject("Gate").AddComponent<StairsGate>();
        gate.width = World.CreateChild("Width", gate.Object).AddComponent<BoxCollider>();
        gate.width.Size = new Vector3(1f, 2f, 3f);
        gate.width.Center = new Vector3(1.5f, 1f, 0.5f);
        gate.rewardWidth = World.CreateChild("Reward", gate.Object).AddComponent<BoxCollider>();
        gate.rewardWidth.Object.SetActive(false);

        gate.onFail();
        // Failing widens X from 1 to 4 and centres it at 0; Y and Z keep their values.
        Assert.Equal((new Vector3(4f, 2f, 3f), new Vector3(0f, 1f, 0.5f)), (gate.width.Size, gate.width.Center));
        gate.Onreward();
        Assert.Equal((false, true, false), (gate.width.Object.ActiveSelf, gate.rewardWidth.Object.ActiveSelf, gate.Object.ActiveSelf));
    }
}
