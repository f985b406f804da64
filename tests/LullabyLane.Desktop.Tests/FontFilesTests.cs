/*
 * Checks where the bold and regular fonts come from: the shipped folder first, then the system
 * through a fontconfig lookup passed in as a function, then the built-in pixel font, which null
 * paths stand for. FontFiles.Find returns both paths and a note that is null when the shipped pair
 * is complete. Temp folders play the shipped and system parts, so the fonts installed on the
 * machine do not matter.
 */
using LullabyLane.Desktop.Rendering;

namespace LullabyLane.Desktop.Tests;

public sealed class FontFilesTests : IDisposable
{
    private readonly string _shipped = Directory.CreateTempSubdirectory("lullaby-fonts-").FullName;
    private readonly string _system = Directory.CreateTempSubdirectory("lullaby-system-fonts-").FullName;

    public void Dispose()
    {
        Directory.Delete(_shipped, recursive: true);
        Directory.Delete(_system, recursive: true);
    }

    private string Put(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        // Every file gets the same four bytes, so fonts.conf differs from the fonts by its name
        // alone.
        File.WriteAllBytes(path, [0, 1, 0, 0]);
        return path;
    }

    [Fact]
    public void The_game_ships_its_font_with_the_licence_beside_it()
    {
        // The lookup throws, so the test fails if the system is asked while both shipped files are
        // there.
        var (bold, regular, note) = FontFiles.Find(FontFiles.ShippedFolder, _ => throw new InvalidOperationException("the system was asked"));
        Assert.Equal(Path.Combine(FontFiles.ShippedFolder, FontFiles.BoldFile), bold);
        Assert.Equal(Path.Combine(FontFiles.ShippedFolder, FontFiles.RegularFile), regular);
        Assert.Null(note);
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(FontFiles.ShippedFolder, "LICENSE-DejaVu.txt")));
    }

    /// <summary>
    /// The expected fonts are keys into the files dictionary, since the temp paths are known only
    /// at run time. With only the bold file shipped, it serves as the regular font too.
    /// </summary>
    [Theory]
    [InlineData("bold only", "shipped bold", "shipped bold", "Only one of the game's fonts")]
    [InlineData("none shipped, fontconfig has both", "system bold", "system regular", "drawing with the system's")]
    [InlineData("none shipped, fontconfig offers a file that is no font", null, null, "built-in pixel font")]
    [InlineData("none shipped, no fontconfig", null, null, "built-in pixel font")]
    public void Without_the_games_own_font_the_system_stands_in_then_the_built_in_font(string setting, string? bold, string? regular, string said)
    {
        var files = new Dictionary<string, string>();
        if (setting == "bold only") files["shipped bold"] = Put(_shipped, FontFiles.BoldFile);
        files["system bold"] = Put(_system, "Sans-Bold.ttf");
        files["system regular"] = Put(_system, "Sans.ttf");
        string notAFont = Put(_system, "fonts.conf");
        // The "bold only" setting falls to the last arm as well, so fontconfig has nothing to
        // offer there.
        Func<string, string?> fontConfig = setting switch
        {
            "none shipped, fontconfig has both" => p => p.Contains("Bold") ? files["system bold"] : files["system regular"],
            "none shipped, fontconfig offers a file that is no font" => _ => notAFont,
            _ => _ => null,
        };

        var found = FontFiles.Find(_shipped, fontConfig);

        Assert.Equal((bold is null ? null : files[bold], regular is null ? null : files[regular]), (found.Bold, found.Regular));
        Assert.Contains(said, found.Note);
    }
}
