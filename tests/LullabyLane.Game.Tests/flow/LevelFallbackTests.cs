using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Layout;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Flow;

/// <summary>The first level scene with broken track files in place of its own: the level still has a track that ends.</summary>
public sealed class LevelFallbackTests() : GameFixture(startAnalytics: false)
{
    private const string Broken = "{ \"segments\": [ { \"length\": 20 ,, ] }";

    // A layout file the content loader would read, with the text given here instead of the shipped one.
    private void Replace(string track, string text) =>
        World.Content.Register(track, () => TrackReader.Read(World, track + ".json", text));

    private GameManager OpenFirstLevel()
    {
        GameBoot.Install(World);
        GameData.PP = 1;
        World.Scenes.LoadAsync(1);
        Assert.True(Host.RunUntil(() => GameManager.Instance.IsAlive(), 2f), "the level scene did not open");
        var level = GameManager.Instance!;
        Assert.True(Host.RunUntil(() => level.CurrentLevel.obj.IsAlive(), 2f), "the level has no track");
        return level;
    }

    [Fact]
    public void A_sub_level_whose_track_is_broken_plays_another_track_of_the_scene()
    {
        Replace("Tracks/Level1_A", Broken);
        var level = OpenFirstLevel();
        Assert.Contains("Level1_B", level.CurrentLevel.obj!.Name);
        Assert.Contains(Log.Errors, e => e.Contains("'Tracks/Level1_A'") && e.Contains("'Tracks/Level1_B'"));
        Assert.NotNull(level.CurrentLevel.obj.GetComponentInChildren<FinishLine>());
    }

    [Fact]
    public void With_no_playable_track_in_the_scene_the_level_still_runs_to_a_finish_line()
    {
        Replace("Tracks/Level1_A", Broken);
        Replace("Tracks/Level1_B", Broken);
        var level = OpenFirstLevel();
        var finish = level.CurrentLevel.obj!.GetComponentInChildren<FinishLine>();
        Assert.NotNull(finish);
        Assert.True(finish.Transform.Position.Z > TrackParser.RunnerStartZ);
    }
}
