using System.Numerics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game;
using LullabyLane.Game.Flow;

namespace LullabyLane.Bench;

/// <summary>
/// A level's run in steady state, headless: the first level scene with its track, the run started by a touch and a
/// finger weaving left and right, so the steering, the ground probe, the camera and the costumes all work each frame.
/// </summary>
public static class RunnerBench
{
    /// <summary>A finger that presses once, lets go, then holds and sweeps from side to side for as long as the bench runs.</summary>
    private sealed class WeavingFinger(bool weave) : IInputDevice
    {
        private int _frame;

        public void Read(DeviceSnapshot into)
        {
            int f = _frame++;
            into.PointerDown = f < 2 || (weave && f > 4);
            into.TouchCount = into.PointerDown ? 1 : 0;
            into.PointerPosition = new Vector2(270f + MathF.Sin(f * 0.04f) * 150f, 600f);
        }
    }

    public static void Run()
    {
        Alone();
        Once(weave: false);
        Once(weave: true);
    }

    // The runner with both rigs on a flat ground and nothing else: what the run itself costs a frame.
    private static void Alone()
    {
        using var host = new HeadlessHost(new MemoryLog());
        var world = host.World;
        GameContext.Install(world);
        LullabyLane.Game.Content.ContentCatalog.Register(world);
        var ground = world.CreateObject("Ground");
        ground.Layer = LullabyLane.Game.Track.Layout.TrackLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 5000f);
        ground.AddComponent<LullabyLane.Engine.Physics.BoxCollider>().Size = new Vector3(10f, 1f, 10000f);
        var runner = LullabyLane.Game.Level.LevelRunner.Build(world, withBaby: true);
        var follow = world.CreateObject("Follow").AddComponent<LullabyLane.Game.Runner.CamFollow>();
        follow.Target = runner.Transform;
        host.Step();
        runner.OnStartMove();
        var frame = Measure.Repeat(300, 1200, () => host.Step());
        int parts = runner.Object.GetComponentsInChildren<LullabyLane.Engine.Rendering.MeshRenderer>(includeInactive: true).Count;
        Console.WriteLine($"the runner alone ({parts} painted parts over all costumes): {frame.MillisecondsPerRun:F3} ms a frame, {frame.BytesPerRun:F0} B a frame");
    }

    private static void Once(bool weave)
    {
        using var host = new HeadlessHost(new MemoryLog(), dataFolder: Path.Combine(Path.GetTempPath(), "lullaby-runner-bench"));
        GameBoot.Install(host.World);
        host.World.System<InputSystem>().Device = new WeavingFinger(weave);
        host.World.Scenes.LoadAsync(1);
        host.Step(10);
        var level = GameManager.Instance ?? throw new InvalidOperationException("the level did not open");
        host.Step(60);
        if (level.State != LevelState.Running) throw new InvalidOperationException($"the run did not start ({level.State})");
        var frame = Measure.Repeat(300, 1200, () => host.Step());
        Console.WriteLine($"running level 1, {(weave ? "weaving" : "straight")}: {frame.MillisecondsPerRun:F3} ms a frame ({1000.0 / 60 / frame.MillisecondsPerRun:F0}x real time), {frame.BytesPerRun:F0} B a frame");
    }
}
