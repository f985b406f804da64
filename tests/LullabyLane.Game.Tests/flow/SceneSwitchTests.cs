/*
 * Checks which scene SceneHandler moves to, when it does so and what it writes back to LevelNo,
 * with and without a SceneFader. The constructor fills the scene list with near-empty scenes and
 * opens the splash, so each test starts at build index 0. A switch takes effect on a later frame,
 * so the tests step the host before they read ActiveIndex. Without a fader one step is enough,
 * while with one from MakeFader the load waits for the fade to black.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class SceneSwitchTests : GameFixture
{
    public SceneSwitchTests()
    {
        // The order of these additions sets the build indexes the tests rely on: splash 0, levels
        // 1 to 6, hub 7. Adding a scene in between would shift the numbers below.
        World.Scenes.Add("Splash", _ => World.CreateObject("splash"));
        for (int i = 1; i <= SceneHandler.LevelSceneCount; i++) World.Scenes.Add("Level " + i, _ => World.CreateObject("level"));
        World.Scenes.Add(SceneHandler.IdleSceneName, _ => World.CreateObject("hub"));
        World.Scenes.LoadAsync(0);
        Host.Step();
    }

    private int ActiveIndex => World.Scenes.ActiveScene.BuildIndex;

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3, 2, 3)]
    [InlineData(5, 4, 5)]
    public void Up_to_level_five_the_next_level_scene_follows_LevelNo(int visibleLevel, int levelNo, int buildIndex)
    {
        // LevelNo counts from zero and the level scenes from one, because the splash holds index
        // 0. LevelNo 2 therefore opens scene 3, and the switch leaves LevelNo itself unchanged.
        GameData.VisibleLevelId = visibleLevel;
        GameData.LevelNo = levelNo;
        SceneHandler.SwitchScene(false);
        Host.Step();
        Assert.Equal(buildIndex, ActiveIndex);
        Assert.Equal(levelNo, GameData.LevelNo);
    }

    [Theory]
    [InlineData(999, 6)]
    [InlineData(int.MaxValue, 6)]
    [InlineData(6, 6)]
    [InlineData(-1, 1)]
    [InlineData(int.MinValue, 1)]
    public void A_saved_LevelNo_outside_the_level_scenes_is_brought_into_range_with_a_line(int levelNo, int buildIndex)
    {
        // A visible level below six keeps the switch on the path that follows LevelNo instead of
        // drawing at random. A stored 999 ends as scene 6 with LevelNo 5, and -1 as scene 1 with
        // LevelNo 0. With int.MaxValue, adding one before limiting the value would wrap round to a
        // negative number and open scene 1.
        GameData.VisibleLevelId = 3;
        GameData.LevelNo = levelNo;
        SceneHandler.SwitchScene(false);
        Host.Step();
        // Not the splash again (a loading bar for ever) and not a scene missing from the build list (a black screen).
        Assert.Equal(buildIndex, ActiveIndex);
        Assert.Equal(buildIndex - 1, GameData.LevelNo);
        Assert.Contains(Log.Errors, e => e.Contains($"LevelNo {levelNo}"));
    }

    [Fact]
    public void From_level_six_any_level_scene_may_come_and_LevelNo_follows_the_draw()
    {
        GameData.VisibleLevelId = 6;
        GameData.LevelNo = 5;
        var seen = new HashSet<int>();
        // Sixty draws make a missing scene unlikely: if the draws are even and independent, the
        // chance is about 6 × (5/6)^60, roughly one in 9,400.
        for (int i = 0; i < 60; i++)
        {
            SceneHandler.SwitchScene(false);
            Host.Step();
            Assert.InRange(ActiveIndex, 1, 6);
            Assert.Equal(GameData.LevelNo + 1, ActiveIndex);
            seen.Add(ActiveIndex);
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Completion_goes_to_the_hub_and_a_reload_keeps_the_scene()
    {
        SceneHandler.SwitchScene(true);
        Host.Step();
        Assert.Equal(SceneHandler.IdleSceneName, World.Scenes.ActiveScene.Name);
        SceneHandler.ReloadScene();
        Host.Step();
        Assert.Equal(SceneHandler.IdleSceneName, World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void With_a_fader_the_scene_changes_only_when_black_and_fades_back_in_after()
    {
        var fader = MakeFader();
        float start = World.Time.Time;
        SceneHandler.SwitchScene(true);
        Assert.True(Host.RunUntil(() => ActiveIndex == 7, 2f));
        Assert.InRange(World.Time.Time - start, 0.95f, 1.1f);
        // Black when the load came; the fade back in has taken its first step in the same frame.
        Assert.InRange(fader.Alpha, 0.97f, 1f);
        Assert.True(Host.RunUntil(() => fader.Alpha <= 0f, 1.1f), "the new scene should fade in over one second");
        // The fader outlived the load.
        Assert.Same(fader, SceneFader.Instance);
    }

    [Fact]
    public void Presses_during_the_fade_leave_the_scene_once_and_the_next_scene_may_leave_again()
    {
        MakeFader();
        GameData.VisibleLevelId = 9;
        int switches = 0;
        World.Scenes.ActiveSceneChanged += (_, _) => switches++;
        SceneHandler.SwitchScene(true);
        // The fade to black lasts about a second, so at 0.3 s the first switch is still pending
        // when the other requests arrive. At visible level 9 an accepted SwitchScene(false) would
        // draw a new LevelNo, which is why it is compared as well as the number of scene changes.
        Host.RunSeconds(0.3f);
        int levelDrawn = GameData.LevelNo;
        SceneHandler.ReloadScene();
        for (int i = 0; i < 5; i++) SceneHandler.SwitchScene(false);
        Assert.Equal(levelDrawn, GameData.LevelNo);
        Host.RunSeconds(3f);
        Assert.Equal(1, switches);
        Assert.Equal(7, ActiveIndex);

        SceneHandler.ReloadScene();
        Assert.True(Host.RunUntil(() => switches == 2, 2f), "once arrived, a restart should work again");
    }

    [Fact]
    public void A_second_fader_removes_itself_and_an_in_scene_fade_runs_its_step_while_black()
    {
        var fader = MakeFader();
        var copy = MakeFader();
        Assert.True(copy.Object.IsDestroyed);
        Assert.Same(fader, SceneFader.Instance);

        // World time is not negative, so -1 marks a step that has not run yet.
        float ranAt = -1f, alphaThen = -1f;
        fader.InSceneFade(() => (ranAt, alphaThen) = (World.Time.Time, fader.Alpha));
        Assert.True(Host.RunUntil(() => ranAt >= 0f, 2f));
        Assert.Equal(1f, alphaThen, 3);
        // This ends 0.1 s before the two seconds of black are over. The wait after it allows for
        // that 0.1 s, the one-second fade and 0.2 s to spare.
        Host.RunSeconds(1.9f);
        Assert.Equal(1f, fader.Alpha, 3);
        Assert.True(Host.RunUntil(() => fader.Alpha <= 0f, 1.3f), "black for two seconds, then one second back");
        Assert.Equal(0, ActiveIndex);
    }

    private SceneFader MakeFader()
    {
        var obj = World.CreateObject("fader");
        obj.AddComponent<Canvas>();
        var image = World.CreateChild("image", obj).AddComponent<Image>();
        // The image is assigned before the step, so the fader has it on its first frame. By the
        // time the step is over, a second fader has already destroyed its own object.
        var fader = obj.AddComponent<SceneFader>();
        fader.fadeImage = image;
        Host.Step();
        return fader;
    }
}
