using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Game;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Platform;

namespace LullabyLane.Bench;

/// <summary>
/// Where an hour of play goes: the good bot plays from the splash on a fresh data folder for an hour of frames, as
/// `--headless --autoplay --seconds 3600` does, and every visit's seconds are split by what was on the screen (the
/// level's menu, the dad scene and the swimmers' race, the run, the finish and the ending, the results card, the
/// hub, an ad card over any of them). The line of each visit and the totals show what makes the hour short of levels;
/// the last line names the sub-levels the hour never completed.
/// </summary>
public static class HourBench
{
    private const float FrameTime = 1f / 60f;
    private const int Frames = 3600 * 60;

    public static void Run() => RunBench.OnFreshHost(host =>
    {
        var world = host.World;
        GameBoot.Install(world);
        // The ad networks answer as they do on a machine that is online, so the cards a player sits through show.
        world.App.Internet.Override = true;
        Autoplay.Style = AutoplayStyle.Good;
        world.System<InputSystem>().Device = new AutoplayBot(world, AutoplayStyle.Good);
        world.Scenes.LoadAsync(0);
        var ads = GameContext.Ads.Presenter as HeadlessAdPresenter;

        var visit = new Dictionary<string, float>();
        var tracks = LevelPlans.Of(world).SelectMany(p => p.Tracks).Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var played = new HashSet<string>();
        string track = "";
        var total = new Dictionary<string, float>();
        int completed = 0, visits = 0;
        string scene = "";
        for (int frame = 0; frame < Frames; frame++)
        {
            host.Step();
            string phase = PhaseOf(world, ads);
            visit[phase] = visit.GetValueOrDefault(phase) + FrameTime;
            total[phase] = total.GetValueOrDefault(phase) + FrameTime;
            var level = GameManager.Instance;
            string now = world.Scenes.ActiveScene.Name;
            // A visit ends as the hub gives way to the next level scene.
            if (now != scene && level.IsAlive() && scene == SceneHandler.IdleSceneName)
            {
                Print(++visits, track, visit);
                visit.Clear();
            }
            if (level.IsAlive() && level!.Levels.Count > 0 && level.State == LevelState.Running) track = level.CurrentLevel.Path;
            if (level.IsAlive() && level!.State == LevelState.Complete && !visit.ContainsKey("counted"))
            {
                visit["counted"] = 0f;
                completed++;
                played.Add(Path.GetFileNameWithoutExtension(track));
            }
            scene = now;
        }
        Print(++visits, track, visit);
        Console.WriteLine($"{completed} levels completed in an hour; all of it: " + Phases(total));
        var missed = tracks.Except(played).Order().ToList();
        Console.WriteLine(missed.Count == 0 ? "every sub-level completed at least once" : "sub-levels never completed: " + string.Join(", ", missed));
    });

    private static string PhaseOf(World world, HeadlessAdPresenter? ads)
    {
        if (ads?.Current is not null) return "ad";
        var level = GameManager.Instance;
        if (!level.IsAlive()) return world.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName ? "hub" : "other";
        if (level!.State == LevelState.Running && level.SpermGame.IsAlive() && level.SpermGame!.Object.ActiveSelf) return "race";
        return level!.State switch
        {
            LevelState.Menu => "menu",
            LevelState.Running => "run",
            LevelState.Finish or LevelState.Ending => "ending",
            LevelState.Complete => "results",
            _ => "failed",
        };
    }

    private static void Print(int visit, string track, Dictionary<string, float> phases)
    {
        float all = phases.Where(p => p.Key != "counted").Sum(p => p.Value);
        Console.WriteLine($"visit {visit,2} ({Path.GetFileNameWithoutExtension(track)}): {all,5:F0} s: {Phases(phases)}");
    }

    private static string Phases(Dictionary<string, float> phases) =>
        string.Join(", ", phases.Where(p => p.Key != "counted").OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value:F0} s"));
}
