/*
 * Checks that one data folder has at most one holder at a time, using real folders below a
 * temporary root. Take returns a disposable that holds the folder until it is disposed, and a
 * second Take in between throws.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void A_folder_in_use_is_refused_by_name_while_another_folder_is_free_and_it_comes_back_when_let_go()
    {
        string first = Directory.CreateDirectory(_root.Combine("first")).FullName;
        string second = Directory.CreateDirectory(_root.Combine("second")).FullName;

        var held = DataFolderLock.Take(first);
        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(first));
        Assert.Contains($"already running with the data folder {first}", refused.Message);
        // Succeeds while the first folder is still held, so the lock belongs to a folder and not
        // to the whole program.
        DataFolderLock.Take(second).Dispose();

        held.Dispose();
        // The lock file stays behind; only a holder blocks.
        Assert.True(File.Exists(Path.Combine(first, DataFolderLock.FileName)));
        DataFolderLock.Take(first).Dispose();
    }

    [Fact]
    public void Where_no_lock_file_can_be_made_the_game_runs_without_one_and_says_why()
    {
        string folder = Directory.CreateDirectory(_root.Combine("data")).FullName;
        // Whoever runs the test (root included) cannot make a file where a folder stands, as in a read-only folder.
        Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.FileName));

        // Take does not throw here: it returns an object that holds no lock and carries the reason
        // in NotHeldBecause.
        using var unheld = DataFolderLock.Take(folder);

        Assert.Contains(DataFolderLock.FileName + " cannot be made", unheld.NotHeldBecause);
    }
}
