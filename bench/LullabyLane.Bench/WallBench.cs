using System.Diagnostics;
using System.Numerics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Endings;

namespace LullabyLane.Bench;

/// <summary>
/// The brick wall set piece breaking: a copy of the wall on a floor, its bricks released as the game releases them,
/// and every physics step of the tumble timed, from the release until the pile has settled (four seconds), ten times
/// over. Prints the median, mean and worst step.
/// </summary>
public static class WallBench
{
    private const int Rounds = 10, StepsPerRound = 200;

    public static void Run()
    {
        var steps = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            using var host = new HeadlessHost(new MemoryLog(), seed: round + 1);
            var world = host.World;
            var floor = world.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 1f, 40f);
            var wall = world.Instantiate(WallSet.Template(world).Object, new Vector3(0f, 0f, 10f), Quaternion.Identity).GetComponent<Game.Endings.WallBreak>()!;
            host.Step();
            wall.EnableRagDoll();
            var physics = world.System<PhysicsWorld>();
            var clock = new Stopwatch();
            for (int i = 0; i < StepsPerRound; i++)
            {
                clock.Restart();
                physics.OnPhysicsStep(world.Time.FixedDeltaTime);
                clock.Stop();
                if (round > 0) steps.Add(clock.Elapsed.TotalMilliseconds);
            }
        }
        steps.Sort();
        Console.WriteLine($"brick wall ({WallSet.Columns}x{WallSet.Courses} courses, {steps.Count} timed steps after a warm-up round): " +
            $"median {steps[steps.Count / 2]:0.000} ms, mean {steps.Average():0.000} ms, p95 {steps[(int)(steps.Count * 0.95)]:0.000} ms, worst {steps[^1]:0.000} ms per step");
    }
}
