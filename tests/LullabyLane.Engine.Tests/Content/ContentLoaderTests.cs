/*
 * Checks which paths the content loader serves, which it refuses, and what it logs when it
 * refuses. The constructor builds a small tree on disk with one good file inside the content
 * folder and two files outside it, then points a headless host at the folder. Each test asks that
 * host's loader for a path and looks at the result and at the errors gathered in _log. Links,
 * folders and pipes are added by the tests that need them, and the whole tree goes away in
 * Dispose.
 */
using LullabyLane.Engine.Content;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Engine.Tests.Content;

public sealed class ContentLoaderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ll-content-").FullName;
    private readonly TestLog _log = new();
    private readonly HeadlessHost _host;

    public ContentLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "content", "Levels"));
        File.WriteAllText(Path.Combine(_root, "content", "Levels", "L1.txt"), "track one");
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside");
        // A sibling whose name starts with the content folder's: a plain prefix test would take it for inside.
        Directory.CreateDirectory(Path.Combine(_root, "content-x"));
        File.WriteAllText(Path.Combine(_root, "content-x", "secret.txt"), "outside too");
        _host = new HeadlessHost(_log, contentFolder: Path.Combine(_root, "content"));
        // The reader hands the text back unchanged, so a loaded .txt asset is simply a string that
        // the tests can compare.
        Loader.RegisterReader(".txt", (_, text) => text);
    }

    private ContentLoader Loader => _host.World.Content;

    public void Dispose()
    {
        // The host goes first, so nothing of it is still running on the folder when the folder is
        // deleted.
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("../content-x/secret.txt")]
    [InlineData("Levels/../../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("")]
    public void Paths_that_leave_the_content_folder_are_refused_with_a_log_line(string path)
    {
        // A refusal is a null result plus a log line, not an exception. "Levels/../../secret.txt"
        // starts inside the folder but climbs two levels from Levels, ending at the secret beside
        // the content folder.
        Assert.Null(Loader.Load(path));
        Assert.Contains(_log.Errors, e => e.StartsWith("Refused resource path"));
    }

    [Theory]
    [InlineData("Levels/sneaky.txt", "secret.txt")]
    [InlineData("Levels/Away", ".")]
    [InlineData("Levels/Next", "content-x")]
    public void A_link_that_leads_out_of_the_folder_is_refused(string link, string target)
    {
        File.CreateSymbolicLink(Path.Combine(_root, "content", link), Path.Combine(_root, target));
        // A linked folder needs a file named behind it: "Levels/Away" points to the root, so
        // "Levels/Away/secret.txt" would reach the outside secret.
        string asked = link.EndsWith(".txt") ? link : link + "/secret.txt";
        Assert.Null(Loader.Load(asked));
        // The refusal must come from the check on the link, not from a read that was tried and
        // went wrong.
        Assert.DoesNotContain(_log.Errors, e => e.Contains("failed to load"));
    }

    [Theory]
    [InlineData("a folder", "Levels/Dir.txt", "", "is a folder, not a file")]
    [InlineData("a link to a device", "Levels/Zero.txt", "/dev/zero", "leads outside the content folder")]
    [InlineData("a link out of the folder", "Levels/Out.txt", "secret.txt", "leads outside the content folder")]
    public void What_stands_where_a_file_should_be_is_named_in_the_log(string what, string path, string linkTo, string expected)
    {
        string full = Path.Combine(_root, "content", path);
        // An empty linkTo means a real folder is made under the file's name; a rooted one is
        // linked as it stands, and others count from the temporary root.
        if (linkTo == "") Directory.CreateDirectory(full);
        else File.CreateSymbolicLink(full, Path.IsPathRooted(linkTo) ? linkTo : Path.Combine(_root, linkTo));
        // Asked for as the game asks, without the extension.
        string asked = path[..^".txt".Length];
        Assert.Null(Loader.Load(asked));
        // The message must match whole, and it names the resource as it was asked for, without the
        // extension.
        Assert.True(_log.Errors.Any(e => e == $"Resource '{asked}' {expected}"), $"{what}: got [{string.Join(" | ", _log.Errors)}]");
    }

    [Fact]
    public void A_link_that_stays_inside_the_folder_loads()
    {
        // A relative link target counts from the folder that holds the link, so this leads to
        // Levels inside the content folder.
        Directory.CreateSymbolicLink(Path.Combine(_root, "content", "Alias"), "Levels");
        Assert.Equal("track one", Loader.Load("Alias/L1.txt"));
    }

    [Fact]
    public async Task A_data_file_that_is_a_pipe_is_refused_without_waiting_for_a_writer()
    {
        string path = Path.Combine(_root, "content", "Levels", "L2.txt");
        Tests.Support.Fifo.Make(path);

        // Opening a pipe to read blocks until something opens it to write. The load therefore runs
        // on another thread, and the time limit turns a hang into a failed test.
        Assert.Null(await Task.Run(() => Loader.Load("Levels/L2.txt")).WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Contains(_log.Errors, e => e.Contains("not a regular file"));
    }

    [Fact]
    public void Files_load_by_path_with_or_without_extension_and_missing_ones_give_none()
    {
        Assert.Equal("track one", Loader.Load("Levels/L1.txt"));
        Assert.Equal("track one", Loader.Load("Levels/L1"));
        Assert.Null(Loader.Load("Levels/L9"));
        Assert.Contains("Resource not found: 'Levels/L9'", _log.Errors);
    }

    [Fact]
    public void Loads_complete_on_the_next_frame_and_code_registered_assets_win()
    {
        var template = _host.World.CreateTemplate("Coin");
        Loader.Register("Prefabs/Coin", () => template);
        var request = Loader.LoadAsync("Prefabs/Coin");
        // Even an asset that is registered in code and needs no file is not ready until the host
        // steps once.
        Assert.False(request.IsDone);
        _host.Step();
        Assert.True(request.IsDone);
        Assert.Same(template, request.Asset);
        Assert.Same(template, Loader.Load("Prefabs/Coin"));
        Assert.Equal(1, Loader.UnloadUnused());
    }
}
