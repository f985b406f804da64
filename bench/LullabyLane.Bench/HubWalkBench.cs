using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Bench;

/// <summary>
/// The hub with every stall bought and both items grown, the character walked round in loops on the keys (which
/// push the on-screen stick): the time of a frame's game work and the bytes it allocates, headless.
/// </summary>
public static class HubWalkBench
{
    private static readonly string[] Stalls = ["Crib", "ToyShelf", "Swing", "Slide", "PaddlingPool"];

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lullaby-hub-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var host = new HeadlessHost(new MemoryLog(), dataFolder: folder);
            var world = host.World;
            GameBoot.Install(world);
            var store = world.Store;
            store.SetInt(IdleManager.UnlockCountKey, Stalls.Length);
            foreach (var name in Stalls)
            {
                store.SetInt(name, 1000);
                store.SetInt("RemaningPrice_" + name, 0);
                store.SetInt("IsTotalPriceSet_" + name, 1);
            }
            store.SetInt("ItemToUnlock_Teddy", 2);
            store.SetInt("ItemToUnlock_Playhouse", 2);

            // The warm-up outlasts the done button's 15 s, so its one appearance is not counted as walking.
            const int warmup = 1000, runs = 1200;
            var keys = new ScriptedInput();
            // Round and round near the start: up, right, down, left, two thirds of a second each, clear of the buttons.
            Key[] loop = [Key.Up, Key.Right, Key.Down, Key.Left];
            for (int turn = 0; turn < (warmup + runs) / 40 + 2; turn++)
            {
                var key = loop[turn % loop.Length];
                keys.KeyDown(key).Hold(40).KeyUp(key);
            }
            world.System<InputSystem>().Device = keys;
            world.Scenes.LoadAsync(SceneHandler.IdleSceneName);
            host.Step(2);

            var result = Measure.Repeat(warmup, runs, () => host.Step());
            var walker = IdleManager.Instance!.Player!;
            Console.WriteLine($"hub, all stalls bought, walking: {result.MillisecondsPerRun * 1000:F0} us of game work a frame, {result.BytesPerRun:F1} B a frame (character at {walker.Position})");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
