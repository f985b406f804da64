using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class RehearsalWorldTests
{
    [Fact]
    public async Task Every_level_opens_in_a_world_of_its_own_side_by_side_and_leaves_no_folder_behind()
    {
        var log = new MemoryLog();
        string folders = Path.Combine(Path.GetTempPath(), "lullaby-lane-rehearsal");
        var before = Directory.Exists(folders) ? Directory.GetDirectories(folders).ToHashSet() : [];

        await Task.WhenAll(Enumerable.Range(1, 6).Select(scene => RehearsalWorld.Start(scene, log)));

        Assert.Empty(log.Lines);
        var left = Directory.Exists(folders) ? Directory.GetDirectories(folders).Where(d => !before.Contains(d)) : [];
        Assert.Empty(left);
    }
}
