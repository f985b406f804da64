/*
 * Runs the benches named on the command line, in the order given, or the whole table when there
 * are none. They share one process, so compiled code and static state carry over from one to the
 * next; a cold figure such as that of first-level needs its bench run alone.
 */
namespace LullabyLane.Bench;

/// <summary>
/// Measurements that stay out of the test run. Each prints its figures; run one by name or all:
/// dotnet run -c Release --project bench/LullabyLane.Bench -- [name...]
/// </summary>
public static class Program
{
    /// <summary>
    /// Keys match by exact case, and a repeated key would silently replace the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Action> Benches = new()
    {
        ["components"] = ComponentBench.Run,
        ["store"] = StoreBench.Run,
        ["tweens"] = TweenBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["wall"] = WallBench.Run,
        ["ui"] = UIBench.Run,
        ["content"] = ContentBench.Run,
        ["scenes"] = SceneSwitchBench.Run,
        ["hub"] = HubWalkBench.Run,
        ["runner"] = RunnerBench.Run,
        ["track"] = TrackBench.Run,
        ["run"] = RunBench.Run,
        ["first-level"] = RunBench.First,
        ["sublevel"] = SubLevelBench.Run,
        ["run-alloc"] = RunAllocBench.Run,
        ["costumes"] = CostumeBench.Run,
        ["race"] = RaceBench.Run,
        ["curve"] = CurveBench.Run,
        ["hour"] = HourBench.Run,
        ["sound"] = SoundBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benches.Keys.ToArray() : args;
        foreach (var name in names)
        {
            // A name is checked only when its turn comes: "store nope wall" runs store, then
            // returns 2 without running wall.
            if (!Benches.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown bench '{name}'; known: {string.Join(", ", Benches.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}");
            run();
        }
        return 0;
    }
}
