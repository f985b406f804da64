using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.SpermRace;

namespace LullabyLane.Bench;

/// <summary>
/// The little swimmers' race headless (the "Sperm Race" scene): what a waiting swarm of 200 allocates frame by frame
/// (the quietest second of five, while 200 tails wiggle and nothing else happens), then how many times faster than real
/// time the good bot swims the first level's race as a player meets it (from the main swimmer alone, the first tap to
/// the egg's hand-back), in wall time, processor time and the main thread's own processor time (the figure that moves
/// least on a loaded machine). Twice in one process each, or as many rounds as LULLABY_BENCH_ROUNDS says: the first
/// round meets code not yet optimised, the later ones show the steady pace.
/// </summary>
public static class RaceBench
{
    private const float FrameTime = 1f / 60f;
    private const int Window = 60, Windows = 5;

    public static void Run()
    {
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("LULLABY_BENCH_ROUNDS"), out int n) ? Math.Max(2, n) : 2;
        for (int r = 1; r <= rounds; r++)
        {
            string round = r == 1 ? "first round" : $"round {r}";
            RunBench.OnFreshHost(host => Waiting(host, round));
            RunBench.OnFreshHost(host => Swim(host, round));
        }
    }

    private static GameManager? Open(HeadlessHost host, int swarm)
    {
        var world = host.World;
        world.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(world);
        world.System<InputSystem>().Device = new ScriptedInput();
        Environment.SetEnvironmentVariable(RaceRehearsal.SwarmVariable, swarm.ToString(System.Globalization.CultureInfo.InvariantCulture));
        world.Scenes.LoadAsync(RaceRehearsal.SceneName);
        bool shown = host.RunUntil(() => GameManager.Instance?.spermMovement is { flag: false } && GameManager.Instance.spermController!.TotalSpermCount == swarm, 20f);
        if (!shown) Console.WriteLine($"the race never showed its swarm of {swarm}");
        return shown ? GameManager.Instance : null;
    }

    private static void Waiting(HeadlessHost host, string round)
    {
        if (Open(host, 200) is null) return;
        host.RunSeconds(2f);
        long quietest = long.MaxValue;
        for (int w = 0; w < Windows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(Window);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Console.WriteLine($"{round}: a waiting swarm of 200, the quietest second {quietest / (double)Window:F1} B/frame");
    }

    private static void Swim(HeadlessHost host, string round)
    {
        if (Open(host, 1) is not { } level) return;
        host.World.System<InputSystem>().Device = new AutoplayBot(host.World, AutoplayStyle.Good);
        bool ended = false;
        level.spermController!.OnSpermGameEnd += () => ended = true;
        using var process = Process.GetCurrentProcess();
        var processorBefore = process.TotalProcessorTime;
        double threadBefore = ThreadClock.Seconds();
        var watch = Stopwatch.StartNew();
        int frames = 0, most = 0;
        while (!ended && frames < 60 * 120)
        {
            host.Step();
            frames++;
            most = Math.Max(most, level.spermController.TotalSpermCount);
        }
        double wall = watch.Elapsed.TotalSeconds;
        double thread = ThreadClock.Seconds() - threadBefore;
        process.Refresh();
        double processor = (process.TotalProcessorTime - processorBefore).TotalSeconds;
        double played = frames * FrameTime;
        Console.WriteLine($"{round}: the race {played:F0} s of play in {wall:F2} s wall ({played / wall:F0}x real time), " +
                          $"{processor:F2} s of processor ({played / processor:F0}x), the main thread's own {thread:F3} s ({played / thread:F0}x); " +
                          $"{(ended ? "reached the egg" : "never ended")}, swarm at most {most}");
    }
}
