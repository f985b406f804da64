using LullabyLane.Engine.Core;
using LullabyLane.Game.SpermRace;

namespace LullabyLane.Game.Tests.SpermRace;

/// <summary>The swarm's count under the four operations: the cells shown, the rounding, the fail at 0 and the revive.</summary>
public sealed class SwarmTests : RaceFixture
{
    // The swarm waits for its first tap, so no gate of the course acts on it meanwhile.
    public SwarmTests() => OpenRace(start: false);

    public static TheoryData<int, ArithmaticType, int, int, bool, int> Operations => new()
    {
        // start, operation, operand: count after, race failed, pooled cells still shown
        { 4, ArithmaticType.Addition, 5, 9, false, 8 },
        { 1, ArithmaticType.Subtraction, 1, 0, true, 0 },
        { 10, ArithmaticType.Subtraction, 12, 0, true, 9 },
        { 6, ArithmaticType.Subtraction, 2, 4, false, 3 },
        { 5, ArithmaticType.Multiplication, 3, 15, false, 14 },
        { 4, ArithmaticType.Multiplication, 0, 0, false, 3 },
        { 9, ArithmaticType.Division, 2, 4, false, 3 },
        { 3, ArithmaticType.Division, 4, 0, true, 2 },
        { 7, ArithmaticType.Division, 1, 7, false, 6 },
        { 7, ArithmaticType.Division, 0, 0, true, 6 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sets_the_count_and_shows_one_cell_less_than_it(int start, ArithmaticType type, int operand, int count, bool failed, int shown)
    {
        StartWith(start);
        var gate = World.Instantiate(Swarm._arithmaticGate!.Object).GetComponent<ArithmaticGate>()!;
        gate.swarm = Swarm;
        gate.arithmaticType = type;
        gate.Value = operand;
        gate.HandleExpression();
        Host.RunSeconds(1.2f);
        Assert.Equal(count, Swarm.TotalSpermCount);
        Assert.Equal(failed, Failed);
        Assert.Equal(failed ? 1 : 0, RaceEvents("Fail"));
        Assert.Equal(shown, ShownCells);
        Assert.Equal(RaceOperation.Apply(type, operand, start) <= 0 ? 0 : RaceOperation.Apply(type, operand, start), count);
    }

    [Fact]
    public void A_revive_after_a_wipe_out_adds_ten_cells_to_those_left_behind_the_panel()
    {
        StartWith(10);
        Swarm.SubtractSperms(12);
        Host.RunSeconds(1f);
        Assert.True(Failed);
        Swarm.ReviveSperm();
        Host.RunSeconds(1.2f);
        Assert.False(Failed);
        Assert.False(Movement.TempStop);
        Assert.Equal(10, Swarm.TotalSpermCount);
        Assert.Equal(19, ShownCells);
        Assert.Equal(1, RaceEvents("Revive"));
    }

    [Fact]
    public void The_pool_grows_when_every_cell_is_in_use_and_reuses_the_lowest_free_slot()
    {
        int made = Swarm.spermPool.Count;
        StartWith(made + 6);
        Assert.Equal(made + 5, Swarm.spermPool.Count);
        Swarm.SubtractSperms(3);
        Host.RunSeconds(1f);
        // Removal takes from the lowest slots in use; the next addition takes the lowest free one again.
        Assert.False(Swarm.spermPool[0]!.Object.ActiveSelf);
        Swarm.AddSperms(1);
        Assert.Same(Swarm.spermPool[0], Swarm.TempSperm);
        Assert.Equal(made + 5, Swarm.spermPool.Count);
    }

    [Fact]
    public void A_re_form_stops_at_the_first_hidden_slot()
    {
        StartWith(6);
        Swarm.SubtractSperms(2);
        Host.RunSeconds(1.2f);
        var afterGap = Swarm.spermPool[3]!.Transform.LocalPosition;
        Swarm.distanceinRadius *= 2f;
        Swarm.FormatSperms();
        Host.RunSeconds(1.2f);
        // Slots 0 and 1 are hidden now, so nothing after them moves.
        Assert.Equal(afterGap, Swarm.spermPool[3]!.Transform.LocalPosition);
    }
}
