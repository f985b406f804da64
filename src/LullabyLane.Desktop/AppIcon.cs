using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Storage;
using LullabyLane.Game.Content.Art;
using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>The art kit's game icon on the window's title bar and task switcher, and as a PNG for the desktop's menus.</summary>
public static class AppIcon
{
    /// <summary>The size the PNG for menus is written at; desktops scale it down for small places.</summary>
    public const int FileSize = 256;

    // Title bars and task switchers want small pictures; a 64-pixel one scales well to both.
    private const int WindowSize = 64;

    /// <summary>Gives the open window its icon.</summary>
    public static unsafe void Apply()
    {
        var texture = Icons.AppIcon(WindowSize);
        var rgba = PngWriter.RowsFromTop(texture);
        fixed (byte* data = rgba)
        {
            // The window system copies the pixels, so they need not outlive the call.
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Writes the icon as a PNG (whole or not at all); an IOException or UnauthorizedAccessException says why it could not be.</summary>
    public static void Write(string path)
    {
        var png = new MemoryStream();
        PngWriter.Write(Icons.AppIcon(FileSize), png);
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        AtomicFile.Write(full, png.GetBuffer().AsSpan(0, (int)png.Length));
    }
}
