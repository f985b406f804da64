using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Storage;

/// <summary>Kills a process that saves in a loop at random moments and checks that every reload finds one whole save.</summary>
public sealed class StoreCrashTests
{
    private const int Kills = 40;

    [Fact]
    public void A_process_killed_during_saves_always_leaves_a_whole_old_or_new_store()
    {
        using var folder = new TempFolder();
        var random = new Random(20240607);
        int lastGeneration = 0;
        int duringWrite = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            int firstSaved;
            using (var probe = StartProbe(folder.Path))
            {
                // The probe names the generation of its first whole save; the kill lands among the saves after it.
                string? line = probe.StandardOutput.ReadLine();
                Assert.NotNull(line);
                Assert.StartsWith("saved ", line);
                firstSaved = int.Parse(line["saved ".Length..]);
                Thread.Sleep(random.Next(0, 20));
                probe.Kill();
                probe.WaitForExit();
            }

            // A write left unfinished shows as its temp file: that kill landed in the middle of a save.
            if (File.Exists(AtomicFile.TempPathFor(Path.Combine(folder.Path, KeyValueStore.FileName)))) duringWrite++;
            var log = new MemoryLog();
            var store = new KeyValueStore(folder.Path, log);
            Assert.Empty(log.Errors);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            int generation = store.GetInt("generation");
            Assert.True(generation > lastGeneration && generation >= firstSaved,
                $"reloaded generation {generation} after the previous run's {lastGeneration} and this run's first save {firstSaved}");
            AssertWholeGeneration(store, generation);
            lastGeneration = generation;
        }
        Assert.True(duringWrite > 0, $"none of the {Kills} kills landed during a write, so the test proved nothing");
    }

    private static void AssertWholeGeneration(KeyValueStore store, int generation)
    {
        int count = store.GetInt("count", -1);
        Assert.Equal(50 + generation * 37 % 400, count);
        Assert.Equal(generation * 0.5f, store.GetFloat("half"));
        Assert.Equal($"generation {generation}", store.GetString("label"));
        for (int i = 0; i < count; i++) Assert.Equal(generation, store.GetInt($"k{i}", -1));
        Assert.False(store.HasKey($"k{count}"));
    }

    private static Process StartProbe(string dataFolder)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        // Each killed runtime would leave its diagnostics socket and pipes behind in the temp folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LullabyLane.StoreCrashProbe.dll"));
        start.ArgumentList.Add(dataFolder);
        return Process.Start(start) ?? throw new InvalidOperationException("the store crash probe did not start");
    }

    /// <summary>The dotnet executable running these tests, so the probe runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
