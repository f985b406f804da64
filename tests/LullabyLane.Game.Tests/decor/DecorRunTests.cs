using LullabyLane.Engine.Core;
using LullabyLane.Game.Decor;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Bot;

namespace LullabyLane.Game.Tests.Decor;

/// <summary>
/// The wedding scene's first visit played by the bot to the finish line: the good bot decorates it with the good
/// side of every wall, the bad bot with the bad side (where each run then ends is <see cref="Level6BotRuns"/>'s).
/// </summary>
public sealed class DecorRunTests() : GameFixture(startAnalytics: false)
{
    [Theory]
    [InlineData(AutoplayStyle.Good, "Wedding chair", "Flower pot", 0, "Fireworks")]
    [InlineData(AutoplayStyle.Bad, "Broken crate", "Dented bin", 1, "Fizzle")]
    public void The_bot_decorates_the_wedding_with_the_side_of_every_wall_it_plays_for(
        AutoplayStyle style, string chair, string sidePiece, int rugPicture, string fireworks)
    {
        var level = LevelBotRuns.Open(Host, 6, 0, style);
        Assert.True(Host.RunUntil(() => level.State is not (LevelState.Menu or LevelState.Running), LevelBotRuns.RunTimeout),
            $"the {style} run never reached the finish; it stands at {level.State}");
        var decor = level.decoreRef!;

        var pieces = decor.Object.GetComponentsInChildren<ChairModel>().SelectMany(row => row.Positions).Select(p => p.Object.Name).ToHashSet();
        Assert.Contains(pieces, p => p.StartsWith(chair));
        Assert.Contains(pieces, p => p.StartsWith(sidePiece));
        Assert.Equal(2, pieces.Select(p => p.Split(' ')[0]).Distinct().Count());
        Assert.Same(decor.TempRug!._Data[rugPicture]._img, decor.TempRug.SpriteObj!.Sprite);
        Assert.True(decor.TempSky.IsAlive(), "no sky door was taken");
        Assert.StartsWith(fireworks, decor.TempFireWorks!.Name);
        // A decor run that ran to the finish has every piece it built standing before the line.
        float finish = level.FinishLine.Position.Z;
        Assert.All(decor.Object.GetComponentsInChildren<ChairModel>(), row => Assert.True(row.Transform.Position.Z < finish));
    }
}
