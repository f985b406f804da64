/*
 * Plays a whole level with the autoplay bot at several window shapes and, at each step, projects
 * the gate labels near the runner onto the screen to compare them with the HUD rectangles. Window
 * size and memory are set before the game is installed, and the labels are collected once the
 * track object is alive. The check lives inside the condition passed to RunUntil, so it runs again
 * as the camera moves, until the level leaves its running state.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.Tests.Level;

/// <summary>The run's screen keeps off the track ahead: a gate's words are never under the bar, the coins or the progress.</summary>
public sealed class HudLayoutTests() : GameFixture(startAnalytics: false)
{
    // From this far ahead a gate's words are what the player reads to choose.
    private const float ReadingDistance = 30f;

    /// <summary>
    /// Upright and wide windows are both covered, since the HUD and the camera's view may shift
    /// against each other with the shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1080, 1920)]
    public void Gate_words_stay_clear_of_the_hud_while_she_runs_up_to_them(int width, int height)
    {
        UseWindow(width, height);
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(World);
        Presenter.Auto = true;
        GameData.PP = 1;
        World.System<InputSystem>().Device = new AutoplayBot(World, AutoplayStyle.Good);
        World.Scenes.LoadAsync(1);
        Assert.True(Host.RunUntil(() => GameManager.Instance is { State: LevelState.Running } level && level.CurrentLevel.obj.IsAlive(), 5f), "the run did not start");
        var level = GameManager.Instance!;
        // Gates without a 3D text label are dropped here; the list must not be empty or the run
        // would check nothing.
        var labels = level.CurrentLevel.obj!.GetComponentsInChildren<Gate>().Select(g => g.text).OfType<TextLabel3D>().ToList();
        Assert.NotEmpty(labels);
        var hud = new[] { "GamePlayScreen/Progress", "GamePlayScreen/Player bar", "Coins", "Settings button" }
            .Select(path => level.Object.World.Find("Canvas")!.Transform.Find(path)!.Object.GetComponent<UIRect>()!).ToList();

        int seen = 0;
        Host.RunUntil(() =>
        {
            var camera = Camera.Main(World)!;
            float runnerZ = level.Player.Transform.Position.Z;
            foreach (var label in labels)
            {
                var at = label.Transform.Position;
                // Only active labels from 3 to 30 units ahead of the runner count; nearer or
                // passed ones no longer matter for choosing.
                if (at.Z < runnerZ + 3f || at.Z > runnerZ + ReadingDistance || !label.Object.ActiveInHierarchy) continue;
                var p = camera.WorldToScreenPoint(at);
                // A point behind the camera still projects to some x and y, which would mean
                // nothing here.
                if (p.Z <= 0f) continue;
                seen++;
                foreach (var rect in hud)
                {
                    var r = rect.ScreenRect;
                    Assert.False(p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height,
                        $"'{label.Text}' at ({p.X:0}, {p.Y:0}) is under {rect.Name} at {width}x{height}");
                }
            }
            return level.State != LevelState.Running;
        }, 120f);
        // Without this count a run in which no label ever came into range would pass.
        Assert.True(seen > 0, "no gate came into view");
    }
}
