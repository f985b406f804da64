using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Bench;

/// <summary>
/// The first level's difficulty curve as its bots meet it: for every sub-level, how long the run lasts from her first
/// step to the finish, the second she first puts on each better costume and where the bar stands every tenth of the
/// run (the costume step plus the fill), for the good bot; and where the bad bot's run ends. A curve that peaks early
/// shows as the top costume reached in the first seconds and a flat line after it.
/// </summary>
public static class CurveBench
{
    private const float FrameTime = 1f / 60f;
    private const int Scene = 1;

    public static void Run()
    {
        int subs = 0;
        RunBench.OnFreshHost(host => subs = LevelPlans.Of(host.World)[Scene - 1].Tracks.Count);
        for (int sub = 0; sub < subs; sub++)
        {
            int current = sub;
            RunBench.OnFreshHost(host => Good(host, current));
            RunBench.OnFreshHost(host => Bad(host, current));
        }
    }

    private static void Good(HeadlessHost host, int sub)
    {
        var level = RunBench.OpenLevel(host, Scene, out _, out _, sub, AutoplayStyle.Good);
        var samples = new List<(float At, float Bar)>();
        var firstIn = new Dictionary<int, float>();
        float run = Play(host, level, (at, costume, bar) =>
        {
            firstIn.TryAdd(costume, at);
            samples.Add((at, bar));
        });
        string steps = string.Join(", ", firstIn.Where(p => p.Key > (int)ClothCatergory.Neutral)
            .Select(p => $"{(ClothCatergory)p.Key} at {p.Value:F1} s ({100 * p.Value / run:F0}%)"));
        string curve = string.Join(" ", Enumerable.Range(1, 10).Select(i =>
            samples.LastOrDefault(s => s.At <= run * i / 10f).Bar.ToString("F2")));
        Console.WriteLine($"sub-level {Letter(sub)}: run {run:F1} s, good bot {level.State}; {(steps.Length > 0 ? steps : "never above Neutral")}");
        Console.WriteLine($"  bar every tenth of the run (costume step -2..2 plus fill): {curve}");
    }

    private static void Bad(HeadlessHost host, int sub)
    {
        var level = RunBench.OpenLevel(host, Scene, out _, out _, sub, AutoplayStyle.Bad);
        float run = Play(host, level, (_, _, _) => { });
        Console.WriteLine($"  bad bot: {level.State} after {run:F1} s of running");
    }

    // Steps the level until its outcome is known, calling `sample` every frame of the run with the seconds since her
    // race's end, her costume and the bar; the seconds to the finish (or the fail) come back.
    private static float Play(HeadlessHost host, GameManager level, Action<float, int, float> sample)
    {
        // The run starts once the swimmers' race has shown and gone again: the dad scene and the race come first.
        bool raced = false;
        float run = -1f, end = 0f;
        for (int frame = 0; frame < 60 * 400; frame++)
        {
            host.Step();
            if (!level.IsAlive() || level.State is LevelState.Complete or LevelState.Failed or LevelState.FailedAtEnd) break;
            if (level.State != LevelState.Running) continue;
            bool racing = level.SpermGame.IsAlive() && level.SpermGame!.Object.ActiveSelf;
            raced |= racing;
            if (run < 0f && raced && !racing) run = 0f;
            if (run < 0f) continue;
            run += FrameTime;
            end = run;
            int costume = level.Player.motherCoustume!.index;
            sample(run, costume, costume - (int)ClothCatergory.Neutral + level.BarFill);
        }
        return end;
    }

    private static char Letter(int sub) => (char)('A' + sub);
}
