/*
 * Starts the six level scenes at the same time, each through its own RehearsalWorld.Start call
 * with one log and one parent folder between them, then checks that nothing was logged and nothing
 * remains in that folder.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class RehearsalWorldTests : IDisposable
{
    private readonly string _parent = Directory.CreateTempSubdirectory("ll-rehearsal-").FullName;

    public void Dispose() => Directory.Delete(_parent, recursive: true);

    [Fact]
    public async Task Every_level_opens_in_a_world_of_its_own_side_by_side_and_leaves_no_folder_behind()
    {
        var log = new MemoryLog();

        await Task.WhenAll(Enumerable.Range(1, 6).Select(scene => RehearsalWorld.Start(scene, log, _parent)));

        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(_parent));
    }
}
