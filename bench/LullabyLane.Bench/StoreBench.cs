/*
 * Fills a store in a temporary folder with mixed values, times one cold save, then averages
 * warmed-up saves and loads. The loads come last and open the same folder, so they depend on the
 * saves before them.
 */
using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;

namespace LullabyLane.Bench;

/// <summary>Save and load of a store of 10,000 keys, first use and warmed up.</summary>
public static class StoreBench
{
    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("ll-storebench-").FullName;
        var log = new MemoryLog();
        try
        {
            var store = new KeyValueStore(folder, log);
            // The remainder picks the type, so keys run int0, float1, string2, int3, giving 3,334
            // ints and 3,333 of each other type.
            for (int i = 0; i < 10_000; i++)
            {
                if (i % 3 == 0) store.SetInt($"int{i}", i);
                else if (i % 3 == 1) store.SetFloat($"float{i}", i * 0.5f);
                else store.SetString($"string{i}", $"value {i}");
            }
            var first = Stopwatch.StartNew();
            store.Save();
            Console.WriteLine($"first save: {first.Elapsed.TotalMilliseconds:F1} ms ({new FileInfo(store.FilePath).Length / 1024} KB)");

            int round = 0;
            // The counter gives int0 a new value before each save, so no save repeats the contents
            // of the last.
            var save = Measure.Repeat(3, 20, () => { store.SetInt("int0", ++round); store.Save(); });
            var load = Measure.Repeat(3, 20, () => _ = new KeyValueStore(folder, log));
            Console.WriteLine($"10000 keys: save {save.MillisecondsPerRun:F1} ms, load {load.MillisecondsPerRun:F1} ms (warm, fsync included)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
