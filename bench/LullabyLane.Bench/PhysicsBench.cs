using System.Diagnostics;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Bench;

/// <summary>
/// One physics step of a level-sized world: 500 static colliders (floor and props), 60 trigger pickables (10 of them
/// bobbing by their transforms), 30 dynamic bricks in three stacks and a kinematic runner with a trigger moving forward.
/// Prints the mean and worst step time and the bytes allocated per step, first while the runtime warms up (tier-0 code,
/// on-stack replacement of Jitter's long loops can stall one step for tens of milliseconds), then in the steady state.
/// </summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;

    public static void Run()
    {
        using var host = new HeadlessHost(new ConsoleLog());
        var world = host.World;
        var physics = world.System<PhysicsWorld>();
        var runner = BuildLevel(world, out var bobbing);

        var first = Measure(physics, runner, bobbing, 1);
        var warmUp = Measure(physics, runner, bobbing, 1499);
        var steady = Measure(physics, runner, bobbing, 3000);
        Console.WriteLine("physics step, level world (500 static, 60 triggers, 30 bricks, 1 kinematic runner):");
        Console.WriteLine($"  first step (compiling): {first.MeanMs:0.0} ms");
        Report("warm-up", warmUp);
        Report("steady ", steady);
        Console.WriteLine($"  runner ended at z = {runner.Transform.Position.Z:0.0}, pickups heard: {Counter.Enters}");
    }

    private readonly record struct Result(int Steps, double MeanMs, double WorstMs, double BytesPerStep);

    private static void Report(string phase, Result r) =>
        Console.WriteLine($"  {phase}: {r.MeanMs:0.000} ms mean, {r.WorstMs:0.000} ms worst, {r.BytesPerStep:0} B allocated per step over {r.Steps} steps");

    private static Result Measure(PhysicsWorld physics, SceneObject runner, List<SceneObject> bobbing, int steps)
    {
        double total = 0, worst = 0;
        long bytes = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            // What the game does between steps: the runner moves forward, tweens bob a few pickups.
            runner.Transform.Position += new Vector3(0, 0, 5f * Step);
            float t = runner.Transform.Position.Z;
            for (int k = 0; k < bobbing.Count; k++)
            {
                var p = bobbing[k].Transform.Position;
                bobbing[k].Transform.Position = new Vector3(p.X, 1f + 0.25f * MathF.Sin(t + k), p.Z);
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            physics.OnPhysicsStep(Step);
            clock.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            double ms = clock.Elapsed.TotalMilliseconds;
            total += ms;
            worst = Math.Max(worst, ms);
        }
        return new Result(steps, total / steps, worst, (double)bytes / steps);
    }

    private static SceneObject BuildLevel(World world, out List<SceneObject> bobbing)
    {
        for (int i = 0; i < 250; i++)
        {
            Solid(world, "floor", new Vector3(0, -0.5f, 2f * i), new Vector3(5, 1, 2));
            var prop = world.CreateObject("prop");
            prop.Transform.Position = new Vector3(i % 2 == 0 ? -3.5f : 3.5f, 0.5f, 2f * i);
            if (i % 3 == 0) prop.AddComponent<SphereCollider>();
            else prop.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1.5f);
        }

        bobbing = new List<SceneObject>();
        for (int i = 0; i < 60; i++)
        {
            var pickup = world.CreateObject("pickup");
            pickup.Transform.Position = new Vector3((i % 3 - 1) * 1.5f, 1f, 8f + 8f * i);
            var trigger = pickup.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(0.8f);
            trigger.IsTrigger = true;
            pickup.AddComponent<Counter>();
            if (i % 6 == 0) bobbing.Add(pickup);
        }

        for (int stack = 0; stack < 3; stack++)
            for (int level = 0; level < 10; level++)
            {
                var brick = Solid(world, "brick", new Vector3(1.5f, 0.25f + 0.5f * level, 100f + 100f * stack), new Vector3(0.5f));
                brick.AddComponent<Rigidbody>().Mass = 0.5f;
            }

        var runner = world.CreateObject("runner");
        runner.Tag = "Player";
        runner.Transform.Position = new Vector3(0, 0, 0);
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = runner.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.IsTrigger = true;
        return runner;
    }

    private static SceneObject Solid(World world, string name, Vector3 position, Vector3 size)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>Counts the runner's visits, as a pickup would react to them.</summary>
    private sealed class Counter : Component
    {
        public static int Enters;

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Tag == "Player") Enters++;
        }
    }

    private sealed class ConsoleLog : ILog
    {
        public void Info(string line) => Console.WriteLine(line);

        public void Error(string line) => Console.Error.WriteLine(line);
    }
}
