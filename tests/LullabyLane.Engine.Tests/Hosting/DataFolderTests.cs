/*
 * Checks how DataFolder.Resolve picks, creates and refuses the data folder. Flag, variable lookup
 * and home folder are passed in, so the tests never touch the real environment. Paths are written
 * with a {root} mark that Fill replaces at run time, because attribute arguments must be constants
 * and the temporary folder is not known before.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// An empty flag or variable counts as unset, and a relative XDG path is passed over. A leading
    /// ~ becomes the home folder, and .. is folded away while a closing slash stays.
    /// </summary>
    [Theory]
    [InlineData("{root}/flag", "{root}/env", "{root}/xdg", "{root}/flag")]
    [InlineData(null, "{root}/env", "{root}/xdg", "{root}/env")]
    [InlineData("", "{root}/env", "{root}/xdg", "{root}/env")]
    [InlineData(null, null, "{root}/xdg", "{root}/xdg/lullaby-lane")]
    [InlineData(null, "", "{root}/xdg", "{root}/xdg/lullaby-lane")]
    [InlineData(null, null, null, "{root}/home/.local/share/lullaby-lane")]
    [InlineData(null, null, "", "{root}/home/.local/share/lullaby-lane")]
    [InlineData(null, null, "relative/xdg", "{root}/home/.local/share/lullaby-lane")]
    [InlineData("~/saves", null, null, "{root}/home/saves")]
    [InlineData("{root}/flag/../other/", null, null, "{root}/other/")]
    public void The_flag_wins_then_the_variable_then_the_xdg_home_then_the_home_folder(
        string? flag, string? variable, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = Fill(variable),
            ["XDG_DATA_HOME"] = Fill(xdgDataHome),
        };
        // Has to exist beforehand: the rows without a flag may fall back to it, and Resolve
        // refuses a home it cannot reach.
        Directory.CreateDirectory(_root.Combine("home"));

        string folder = DataFolder.Resolve(Fill(flag), name => environment.GetValueOrDefault(name), _root.Combine("home"));

        Assert.Equal(Fill(expected), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("{root}/a-file/data", "{root}/home", "The data folder {root}/a-file/data cannot be created")]
    [InlineData(null, "{root}/missing", "The home folder {root}/missing cannot be reached")]
    [InlineData(null, "{root}/a-file/home", "The home folder {root}/a-file/home cannot be reached")]
    [InlineData("{root}/saves\uFFFD", "{root}/home", "The data folder {root}/saves\uFFFD is not a UTF-8 name")]
    public void A_folder_that_cannot_be_used_is_reported_by_name_and_nothing_is_made(string? flag, string home, string said)
    {
        // A regular file in the middle of a path, so no folder can be created or found beneath it.
        File.WriteAllText(_root.Combine("a-file"), "");

        var error = Assert.Throws<IOException>(() => DataFolder.Resolve(Fill(flag), _ => null, Fill(home)));

        Assert.Contains(Fill(said)!, error.Message);
        // The planted file is still the sole entry, so a refusal leaves no half-made folder
        // behind.
        Assert.Equal(["a-file"], Directory.GetFileSystemEntries(_root.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Null passes through unchanged, which keeps an unset value distinct from an empty one.
    /// </summary>
    private string? Fill(string? pattern) => pattern?.Replace("{root}", _root.Path);
}
