/*
 * Checks the repository's packaging folder against the game: the icon must match what the art code
 * draws now, and the desktop entry must name the command and icon. The files are read from the
 * source tree, so the tests have to run from a folder inside the repository.
 */
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Desktop.Tests;

public class PackagingTests
{
    private static string Packaging()
    {
        // Climbs until a folder holds the solution file, so the depth of the build output does not
        // matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LullabyLane.sln"))) return Path.Combine(dir.FullName, "packaging");
        throw new DirectoryNotFoundException("the repository's root was not found above the test's folder");
    }

    [Fact]
    public void The_icon_in_packaging_is_the_one_the_art_kit_draws_today()
    {
        var committed = PngReader.Decode(File.ReadAllBytes(Path.Combine(Packaging(), "lullaby-lane.png")));
        var drawn = Icons.AppIcon(AppIcon.FileSize);
        Assert.Equal((drawn.Width, drawn.Height), (committed.Width, committed.Height));
        // Pixels are compared, not file bytes, so a different PNG compression passes while one
        // changed pixel fails. RowsFromTop puts the drawn rows in the order of the decoded file.
        Assert.True(PngWriter.RowsFromTop(drawn).AsSpan().SequenceEqual(committed.Rgba),
            "packaging/lullaby-lane.png is stale: write it again with --write-icon packaging/lullaby-lane.png");
    }

    [Fact]
    public void The_desktop_entry_starts_the_game_with_its_icon()
    {
        var lines = File.ReadAllLines(Path.Combine(Packaging(), "lullaby-lane.desktop"));
        // The group header has to come first, so it is checked by position while the keys may
        // stand in any order.
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Type=Application", lines);
        Assert.Contains("Exec=lullaby-lane", lines);
        Assert.Contains("Icon=lullaby-lane", lines);
        Assert.Contains(lines, l => l.StartsWith("Categories=", StringComparison.Ordinal) && l.Contains("Game;"));
    }
}
