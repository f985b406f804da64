/*
 * Checks LibrarySymbols.ReadSymbolTable, which looks for given names in a library's bytes and
 * returns those it finds, keyed by name. It is run on the shipped libraylib.so and on bytes that
 * are no library, which must give an empty result and not an exception.
 */
using LullabyLane.Desktop.Input;

namespace LullabyLane.Desktop.Tests;

public class LibrarySymbolsTests
{
    [Fact]
    public void The_shipped_window_library_still_carries_the_button_callback_that_quick_clicks_need()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Subfolders may hold builds for other systems, so their paths are passed over; First
        // throws if no library is left.
        var library = Directory.EnumerateFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories)
            .First(p => !p.Contains("win-") && !p.Contains("osx-"));
        // NoSuchFunction is asked for to show that a missing name is left out of the result.
        var found = LibrarySymbols.ReadSymbolTable(File.ReadAllBytes(library), ["InitWindow", "glfwSetMouseButtonCallback", "platform", "NoSuchFunction"]);
        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback", "platform"], found.Keys.Order());
    }

    [Fact]
    public void A_file_that_is_no_library_gives_no_symbols()
    {
        Assert.Empty(LibrarySymbols.ReadSymbolTable("not a library at all, just text"u8.ToArray(), ["InitWindow"]));
        Assert.Empty(LibrarySymbols.ReadSymbolTable([], ["InitWindow"]));
    }
}
