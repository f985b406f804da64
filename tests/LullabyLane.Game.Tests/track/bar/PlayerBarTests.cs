/*
 * Exercises the bar that picks fill and drain, in baby-raise levels, where it has steps with a
 * costume each, and in other kinds, where it is a plain fill. Each test builds a level, taps to
 * start the run, sets the bar to a known state and then changes it through Updatebar or
 * BecomeEvil. The changes are animated, so the host runs on before fill, step, costume and colour
 * are compared.
 */
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Runner;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Tests.Track.Bar;

public sealed class PlayerBarTests : RunFixture
{
    /// <summary>
    /// Black to white gives each bar value its own grey, so a colour left over from another step
    /// shows up.
    /// </summary>
    private static readonly Gradient Steps = new(
        [new GradientColorKey(Color.FromHex("#000000"), 0f), new GradientColorKey(Color.FromHex("#FFFFFF"), 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);

    /// <summary>
    /// Puts the bar on a step with its dependents in agreement: index -2 gives a value of 0, index
    /// 0 gives 0.5 and index 2 gives 1, while the costume is the step shifted by Bar.max. The run
    /// afterwards lets the changes settle.
    /// </summary>
    private void At(int index, float fill)
    {
        Bar.Index = index;
        Bar.value = 0.5f + 0.25f * index;
        Bar.FillImg.FillAmount = fill;
        Player.motherCoustume!.UpdatePlayer(Bar.max + index);
        Host.RunSeconds(1.2f);
    }

    /// <summary>
    /// A change past an end moves one step and restarts the fill, at 0.2 going up (0.9 + 0.5) and
    /// at 0.8 going down (0.05 - 0.1), whatever the overshoot. On the top step the fill just stays
    /// full, and 0.5 + 0.2 within a step is plain addition.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, 0.5f, 1, 0.2f)]
    [InlineData(2, 1f, 0.3f, 2, 1f)]
    [InlineData(0, 0.3f, -1f, -1, 0.8f)]
    [InlineData(-1, 0.5f, 0.2f, -1, 0.7f)]
    [InlineData(1, 0.05f, -0.1f, 0, 0.8f)]
    public void The_baby_raise_bar_steps_at_either_end_and_restarts_its_fill_with_the_costume_following(
        int index, float fill, float change, int steppedTo, float fillAfter)
    {
        Build(LevelType.BabyRaise, configure: l => l.playerBar.gradient = Steps);
        Tap();
        At(index, fill);
        Bar.Updatebar(change);
        Host.RunSeconds(0.7f);

        Assert.Equal(steppedTo, Bar.Index);
        Assert.Equal(fillAfter, Bar.FillImg.FillAmount, 3);
        Assert.Equal(Bar.max + steppedTo, Player.motherCoustume!.index);
        Assert.Equal(0.5f + 0.25f * steppedTo, Bar.value);
        // The colour is compared only after a step, because a change within one is not expected to
        // set it.
        if (steppedTo != index) Assert.Equal(Steps.Evaluate(Bar.value), Bar.FillImg.Color);
        Assert.Equal(LevelState.Running, Level.State);
    }

    [Fact]
    public void Draining_the_lowest_step_fails_the_level_once()
    {
        Build(LevelType.BabyRaise);
        Tap();
        At(-2, 0.1f);
        Bar.Updatebar(-1f);
        // Sent while the first drain is still running, to show that a second one records no
        // further failure.
        Bar.Updatebar(-0.5f);
        Host.RunSeconds(0.7f);
        Assert.Equal(0f, Bar.FillImg.FillAmount);
        Assert.Equal(-2, Bar.Index);
        Assert.Equal(LevelState.Failed, Level.State);
        Assert.Single(Recorded, e => e.Name == "LVL_1_1_Fail");
    }

    [Theory]
    [InlineData(0.1f, -0.2f, 0f)]
    [InlineData(0.9f, 0.5f, 1f)]
    [InlineData(0.5f, 0.2f, 0.7f)]
    public void In_other_levels_the_bar_is_a_plain_fill_clamped_to_its_ends(float fill, float change, float after)
    {
        Build(LevelType.CareerSelection);
        Tap();
        Bar.FillImg.FillAmount = fill;
        int costume = Player.motherCoustume!.index;
        Bar.Updatebar(change);
        Host.RunSeconds(0.5f);
        Assert.Equal(after, Bar.FillImg.FillAmount, 3);
        // Even at an empty or full bar, neither the step nor the costume may move here.
        Assert.Equal((0, costume), (Bar.Index, Player.motherCoustume.index));
    }

    [Fact]
    public void Quick_picks_overlap_and_each_moves_the_fill_by_its_own_amount()
    {
        Build(LevelType.WeddingMakeOver);
        Tap();
        Bar.FillImg.FillAmount = 0.2f;
        Bar.Updatebar(0.1f);
        Host.Step(3);
        Bar.Updatebar(0.1f);
        Host.RunSeconds(0.5f);
        // The second pick lands three frames into the first. Both in full give 0.2 + 0.1 + 0.1 =
        // 0.4; the range leaves room for overlapping animations.
        Assert.InRange(Bar.FillImg.FillAmount, 0.3f, 0.41f);
    }

    [Fact]
    public void Becoming_evil_drains_the_bar_into_the_lowest_costume()
    {
        Build(LevelType.BabyRaise, configure: l => l.playerBar.gradient = Steps);
        Tap();
        Bar.FillImg.FillAmount = 0.7f;
        Bar.BecomeEvil();
        Host.RunSeconds(0.5f);
        // BecomeEvil goes straight from step 0 to -2, where the matching value is 0.5 - 0.5 = 0.
        Assert.Equal((0f, -2, 0f), (Bar.FillImg.FillAmount, Bar.Index, Bar.value));
        Assert.Equal((int)ClothCatergory.Evil, Player.motherCoustume!.index);
        Assert.Equal(Steps.Evaluate(0f), Bar.FillImg.Color);
    }

    [Fact]
    public void Every_change_pops_the_bars_frame_and_quick_ones_never_leave_it_swollen()
    {
        Build(LevelType.WeddingMakeOver);
        Tap();
        var rest = Bar.Transform.LocalScale;
        float largest = 0f;
        for (int i = 0; i < 4; i++)
        {
            Bar.Updatebar(0.05f);
            for (int f = 0; f < 3; f++)
            {
                Host.Step();
                // Measured against the resting scale and sampled every frame, since a pop is over
                // too soon to be seen at the end.
                largest = MathF.Max(largest, Bar.Transform.LocalScale.X / rest.X);
            }
        }
        Host.RunSeconds(0.5f);
        // If each pop grew from the current scale instead of the resting one, four quick ones
        // would pass PopScale.
        Assert.InRange(largest, 1.02f, BarHandler.PopScale + 1e-4f);
        Assert.Equal(rest, Bar.Transform.LocalScale);
    }
}
