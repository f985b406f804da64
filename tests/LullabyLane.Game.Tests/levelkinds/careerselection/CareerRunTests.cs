/*
 * Plays the career scene from start to end with the autoplay bot, once per sub-level and style,
 * and judges the run by the level state and the bar. LevelBotRuns opens the level and sets its
 * time limit; the host then steps until an end state appears.
 */
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds.CareerSelection;
using LullabyLane.Game.Tests.Bot;

namespace LullabyLane.Game.Tests.LevelKinds.CareerSelection;

/// <summary>Every career sub-level played through by the bot: the good run chooses, wears and climbs; the bad run ends at the finish.</summary>
public sealed class CareerRunTests() : GameFixture(startAnalytics: false)
{
    private const int CareerScene = 4;

    /// <summary>
    /// One row per track in the shipped list, numbered from 0, so a track added there is played
    /// without a change here. Scene 4 is entry 3 of that list.
    /// </summary>
    public static TheoryData<int> SubLevels => new(Enumerable.Range(0, Tests.Level.LevelListTests.Shipped[CareerScene - 1].Tracks.Count));

    [Theory]
    [MemberData(nameof(SubLevels))]
    public void The_good_run_chooses_a_career_wears_it_by_the_finish_and_climbs(int sub)
    {
        var level = LevelBotRuns.Open(Host, CareerScene, sub, AutoplayStyle.Good);
        // The failed states also stop the wait, so a lost run is reported at once by the state
        // check below instead of by the timeout.
        Assert.True(Host.RunUntil(() => level.State is LevelState.Finish or LevelState.Failed or LevelState.FailedAtEnd, LevelBotRuns.RunTimeout),
            $"the good run of sub-level {sub} never reached the finish; it stands at {level.State}");
        Assert.Equal(LevelState.Finish, level.State);
        var careers = level.careerData!;
        var chosen = careers.selectedCareer;
        Assert.NotNull(chosen.HeadItem);
        // The bar is checked before the head thing because it is worn only from HeadFrom upwards.
        Assert.True(level.BarFill >= CareerData.HeadFrom, $"the good run of sub-level {sub} reached the finish at {level.BarFill:F2}");
        Assert.True(chosen.HeadItem!.ActiveSelf, $"the mother does not wear the {chosen.type} head thing at the finish");
        foreach (var other in careers.carrer.Where(c => c.type != chosen.type)) Assert.False(other.HeadItem!.ActiveSelf);
        Assert.True(Host.RunUntil(() => level.State == LevelState.Complete, LevelBotRuns.RunTimeout), "the good run did not complete after its climb");
    }

    [Theory]
    [MemberData(nameof(SubLevels))]
    public void The_bad_run_ends_at_the_finish_with_the_bar_under_a_fifth(int sub)
    {
        var level = LevelBotRuns.Open(Host, CareerScene, sub, AutoplayStyle.Bad);
        Assert.True(Host.RunUntil(() => level.State is LevelState.Failed or LevelState.FailedAtEnd or LevelState.Complete, LevelBotRuns.RunTimeout),
            $"the bad run of sub-level {sub} never ended; it stands at {level.State}");
        Assert.Equal(LevelState.FailedAtEnd, level.State);
        Assert.True(level.BarFill < 0.2f, $"the bar stood at {level.BarFill:F2}");
    }
}
