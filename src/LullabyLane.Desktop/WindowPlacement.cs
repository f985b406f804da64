using LullabyLane.Engine.Storage;

namespace LullabyLane.Desktop;

/// <summary>
/// The window's size, position and fullscreen state as the player left them, kept in the store between launches.
/// What is read back is checked against the displays there are now: a size larger than the display, or a title bar
/// that would sit off every screen, falls back to the default (a size the game picks, a place the desktop picks),
/// so a window never opens where it cannot be seen or moved.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", XKey = "WindowX", YKey = "WindowY", FullscreenKey = "WindowFullscreen";

    /// <summary>The smallest and largest sizes a window may have, as --window allows them.</summary>
    public const int MinSide = 160, MaxSide = 8192;

    // How much of the window's top edge must be on a screen for the player to grab the title bar.
    private const int GrabWidth = 100, GrabHeight = 30;

    /// <summary>A display in desktop pixels: its top-left corner and size.</summary>
    public readonly record struct Screen(int X, int Y, int Width, int Height)
    {
        /// <summary>A window of this width whose inside starts at (x, y) shows enough of its top edge here to be grabbed.</summary>
        public bool ShowsTopOf(int x, int y, int width) =>
            Math.Min(x + width, X + Width) - Math.Max(x, X) >= Math.Min(GrabWidth, width) && y >= Y && y + GrabHeight <= Y + Height;
    }

    /// <summary>What the store holds, as stored (unchecked); null where the game has never saved a window.</summary>
    public static WindowPlacement? Read(KeyValueStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        bool placed = store.HasKey(XKey) && store.HasKey(YKey);
        return new WindowPlacement(store.GetInt(WidthKey), store.GetInt(HeightKey),
            placed ? store.GetInt(XKey) : null, placed ? store.GetInt(YKey) : null, store.GetInt(FullscreenKey) == 1);
    }

    public void Write(KeyValueStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        if (X is { } x && Y is { } y)
        {
            store.SetInt(XKey, x);
            store.SetInt(YKey, y);
        }
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The placement to open with: the saved one where it fits the displays, each part of it that does not replaced by
    /// the default (<paramref name="defaultWidth"/> x <paramref name="defaultHeight"/>, placed by the desktop), with a
    /// line for each part that was replaced.
    /// </summary>
    public static WindowPlacement Restore(WindowPlacement? saved, IReadOnlyList<Screen> displays, int defaultWidth, int defaultHeight, List<string> notes)
    {
        var fallback = new WindowPlacement(defaultWidth, defaultHeight, null, null, false);
        if (saved is not { } s || displays.Count == 0) return fallback;
        int width = s.Width, height = s.Height;
        int? x = s.X, y = s.Y;
        // The display it was on, or the first one when it is gone.
        var home = x is { } sx && y is { } sy ? displays.FirstOrDefault(d => d.ShowsTopOf(sx, sy, s.Width), displays[0]) : displays[0];
        if (width < MinSide || height < MinSide || width > MaxSide || height > MaxSide || width > home.Width || height > home.Height)
        {
            notes.Add($"The saved window size {s.Width}x{s.Height} does not fit the display ({home.Width}x{home.Height}); opening at {defaultWidth}x{defaultHeight}");
            (width, height) = (defaultWidth, defaultHeight);
        }
        if (x is { } px && y is { } py && !displays.Any(d => d.ShowsTopOf(px, py, width)))
        {
            notes.Add($"The saved window position {px},{py} is off every display; the desktop places the window");
            (x, y) = (null, null);
        }
        return new WindowPlacement(width, height, x, y, s.Fullscreen);
    }
}
