using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Bench;

/// <summary>
/// The difficulty curve as the bots meet it, every level scene and every sub-level: how long the good bot's run lasts
/// from her first step to the finish (after the swimmers' race where the level has one), how it ends and where the bar
/// stands at the end; and how and when the bad bot's run ends. On the first level, whose bar is a costume meter, also
/// the second she first puts on each better costume and where she stands every tenth of the run (the costume step plus
/// the fill): a curve that peaks early shows as the top costume reached in the first seconds and a flat line after it.
/// </summary>
public static class CurveBench
{
    private const float FrameTime = 1f / 60f;
    private const int CostumeLevel = 1;

    public static void Run()
    {
        var subs = new List<int>();
        RunBench.OnFreshHost(host => subs.AddRange(LevelPlans.Of(host.World).Select(p => p.Tracks.Count)));
        for (int scene = 1; scene <= subs.Count; scene++)
            for (int sub = 0; sub < subs[scene - 1]; sub++)
            {
                (int s, int v) = (scene, sub);
                RunBench.OnFreshHost(host => Good(host, s, v));
                RunBench.OnFreshHost(host => Bad(host, s, v));
            }
    }

    private static void Good(HeadlessHost host, int scene, int sub)
    {
        var level = RunBench.OpenLevel(host, scene, out _, out _, sub, AutoplayStyle.Good);
        var samples = new List<(float At, float Bar)>();
        var firstIn = new Dictionary<int, float>();
        float run = Play(host, level, (at, costume, bar) =>
        {
            firstIn.TryAdd(costume, at);
            samples.Add((at, bar));
        }, out float fill);
        Console.WriteLine($"level {scene} {Letter(sub)}: good bot {level.State} after {run:F1} s of running, bar {fill:F2}");
        if (scene != CostumeLevel) return;
        string steps = string.Join(", ", firstIn.Where(p => p.Key > (int)ClothCatergory.Neutral)
            .Select(p => $"{(ClothCatergory)p.Key} at {p.Value:F1} s ({100 * p.Value / run:F0}%)"));
        string curve = string.Join(" ", Enumerable.Range(1, 10).Select(i =>
            samples.LastOrDefault(s => s.At <= run * i / 10f).Bar.ToString("F2")));
        Console.WriteLine($"  costumes: {(steps.Length > 0 ? steps : "never above Neutral")}");
        Console.WriteLine($"  bar every tenth of the run (costume step -2..2 plus fill): {curve}");
    }

    private static void Bad(HeadlessHost host, int scene, int sub)
    {
        var level = RunBench.OpenLevel(host, scene, out _, out _, sub, AutoplayStyle.Bad);
        float run = Play(host, level, (_, _, _) => { }, out float fill);
        Console.WriteLine($"  bad bot: {level.State} after {run:F1} s of running, bar {fill:F2}");
    }

    // Steps the level until its outcome is known, calling `sample` every frame of the run with the seconds since her
    // first step (since the race's end, where there is one), her costume and the bar; the seconds to the finish (or
    // the fail) come back, and the bar's fill as the run ended.
    private static float Play(HeadlessHost host, GameManager level, Action<float, int, float> sample, out float fill)
    {
        bool raced = false;
        float run = -1f, end = 0f;
        fill = 0f;
        for (int frame = 0; frame < 60 * 400; frame++)
        {
            host.Step();
            if (!level.IsAlive() || level.State is LevelState.Complete or LevelState.Failed or LevelState.FailedAtEnd) break;
            if (level.State != LevelState.Running) continue;
            // A baby-raise run starts once the swimmers' race has shown and gone again: the dad scene and the race come first.
            bool racing = level.SpermGame.IsAlive() && level.SpermGame!.Object.ActiveSelf;
            raced |= racing;
            bool hasRace = level.SpermGame.IsAlive();
            if (run < 0f && (!hasRace || raced) && !racing) run = 0f;
            if (run < 0f) continue;
            run += FrameTime;
            end = run;
            fill = level.BarFill;
            int costume = level.Player.motherCoustume!.index;
            sample(run, costume, costume - (int)ClothCatergory.Neutral + level.BarFill);
        }
        return end;
    }

    private static char Letter(int sub) => (char)('A' + sub);
}
