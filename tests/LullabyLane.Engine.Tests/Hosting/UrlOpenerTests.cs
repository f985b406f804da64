/*
 * Checks which addresses UrlOpener hands to the system's browser and in what form. The launcher is
 * passed in as a delegate, so the tests record the start request instead of opening anything. Web
 * addresses pass, file addresses pass when they lead to an existing file inside the content
 * folder, and the rest is refused with false and a logged error. The constructor builds the
 * folders and links that the file cases point at.
 */
using System.ComponentModel;
using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly MemoryLog _log = new();
    private readonly List<ProcessStartInfo> _launched = [];
    private readonly UrlOpener _opener;

    public UrlOpenerTests()
    {
        // root/content holds the game's pages; root/secret.txt and root/content-other are outside it.
        Directory.CreateDirectory(_root.Combine("content", "sub"));
        // Its path begins with the same characters as the content folder, so a comparison that
        // ignored the folder boundary would let it in.
        Directory.CreateDirectory(_root.Combine("content-other"));
        Directory.CreateDirectory(_root.Combine("elsewhere"));
        File.WriteAllText(_root.Combine("content", "page.html"), "page");
        File.WriteAllText(_root.Combine("content", "sub", "inner.html"), "inner");
        File.WriteAllText(_root.Combine("content-other", "page.html"), "other");
        File.WriteAllText(_root.Combine("secret.txt"), "secret");
        File.WriteAllText(_root.Combine("elsewhere", "secret.txt"), "secret");
        // A relative link target counts from the folder holding the link, so this one leads to
        // root/secret.txt, outside the content folder.
        File.CreateSymbolicLink(_root.Combine("content", "link-out.txt"), "../secret.txt");
        File.CreateSymbolicLink(_root.Combine("content", "link-in.html"), "sub/inner.html");
        // Here a folder on the way is the link, so the last part of the path is an ordinary file
        // and still lies outside.
        Directory.CreateSymbolicLink(_root.Combine("content", "dir-out"), _root.Combine("elsewhere"));
        _opener = new UrlOpener(_root.Combine("content"), _log, _launched.Add);
    }

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// The decision rests on where the path ends up: sub/../page.html stays inside and opens, while
    /// %2e%2e is an escaped .. and leaves the folder. A plain path without a scheme is refused even
    /// when it names a page that would open as a file address.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://Example.com/a?b=c#d", true)]
    [InlineData("file://{root}/content/page.html", true)]
    [InlineData("file://{root}/content/sub/inner.html", true)]
    [InlineData("file://{root}/content/sub/../page.html", true)]
    [InlineData("file://{root}/content/link-in.html", true)]
    [InlineData("file://{root}/content/../secret.txt", false)]
    [InlineData("file://{root}/content/%2e%2e/secret.txt", false)]
    [InlineData("file://{root}/content/sub/../../secret.txt", false)]
    [InlineData("file://{root}/secret.txt", false)]
    [InlineData("file://{root}/content-other/page.html", false)]
    [InlineData("file://{root}/content/link-out.txt", false)]
    [InlineData("file://{root}/content/dir-out/secret.txt", false)]
    [InlineData("file://{root}/content/missing.html", false)]
    [InlineData("file://otherhost/share/page.html", false)]
    [InlineData("{root}/content/page.html", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("content/page.html", false)]
    [InlineData("//example.com/page", false)]
    [InlineData("", false)]
    public void Only_web_pages_and_files_inside_the_content_folder_open(string pattern, bool opens)
    {
        string url = pattern.Replace("{root}", _root.Path);

        Assert.Equal(opens, _opener.Open(url));

        // The two outcomes exclude each other: one launch and no error, or no launch and one
        // error.
        Assert.Equal(opens ? 1 : 0, _launched.Count);
        Assert.Equal(opens ? 0 : 1, _log.Errors.Count);
    }

    [Fact]
    public void The_launcher_gets_the_url_as_one_argument_without_a_shell()
    {
        // Holds a space, an ampersand, a semicolon and $( ), which a shell would split or run if
        // the address passed through one.
        const string url = "https://example.com/a b?x=1&y=$(reboot);rm -rf ~";

        Assert.True(_opener.Open(url));

        ProcessStartInfo start = Assert.Single(_launched);
        // Uri escapes what may not stand in an address, such as the space, which becomes %20, so
        // the launcher receives this form and not the raw text.
        string handedOver = new Uri(url).AbsoluteUri;
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(handedOver, start.FileName);
        }
        else
        {
            Assert.False(start.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
            Assert.Equal([handedOver], start.ArgumentList);
            // Arguments is a single string that is split into words, whereas an ArgumentList entry
            // arrives whole, so the address must travel in the list alone.
            Assert.Empty(start.Arguments);
        }
    }

    [Fact]
    public void A_browser_that_fails_to_start_gives_false_and_a_log_line()
    {
        // Process.Start throws this type when the program cannot be started, for example because
        // it is not installed.
        var failing = new UrlOpener(_root.Combine("content"), _log, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(failing.Open("https://example.com"));

        Assert.Contains("No such file or directory", Assert.Single(_log.Errors));
    }
}
