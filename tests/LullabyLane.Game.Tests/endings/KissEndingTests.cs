/*
 * Runs the kiss ending in level scenes 3 and 6, from the finish line through the bride's walk to
 * the kiss or the shove. The bar is read at the finish, so the test changes it during the walk to
 * prove that the outcome is already fixed.
 */
using System.Numerics;

namespace LullabyLane.Game.Tests.Endings;

public sealed class KissEndingTests : LevelEndingFixture
{
    /// <summary>
    /// Exactly half is a failure and 0.51 a success; the later fill would give the opposite result.
    /// </summary>
    [Theory]
    [InlineData(3, 0.8f, 0f, true)]
    [InlineData(6, 0.51f, 0f, true)]
    [InlineData(3, 0.5f, 1f, false)]
    [InlineData(6, 0f, 1f, false)]
    public void The_bride_walks_to_the_groom_and_the_bar_at_the_finish_decides_kiss_or_shove(int scene, float fill, float laterFill, bool kiss)
    {
        Open(scene);
        Finish(fill);
        var ending = Level.kissEnding!;
        Assert.False(Level.playerBar.Object.ActiveSelf);
        Host.RunSeconds(1f);
        // Nothing during the walk changes the outcome.
        Level.playerBar.FillImg.FillAmount = laterFill;
        // By 5.2 s after the finish the walk is over, but no result has been reported yet.
        Host.RunSeconds(4.2f);
        var bride = Runner.Motheranim!.Transform.Position;
        Assert.True(Vector3.Distance(ending.path!.SmoothPoints[^1], bride) < 0.01f, "the whole walk plays first");
        Assert.False(Completed || FailedAtEnd);

        Host.RunSeconds(1.5f);
        Assert.Equal(kiss, ending.rotationalCamera!.ActiveSelf);
        Assert.Equal(kiss ? "Kiss" : "Kick", ending.Groom!.CurrentState!.Name);
        Assert.True(Host.RunUntil(() => Completed || FailedAtEnd, 7f));
        Assert.Equal(kiss, Completed);
        Assert.Equal(!kiss, FailedAtEnd);
    }
}
