using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Storage;
using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>Writes what the window shows to a PNG at a real path (Raylib's own screenshot keeps only the file name).</summary>
public static class Screenshots
{
    /// <summary>Call after drawing and before the frame is presented; a failure is logged with the path and the reason.</summary>
    public static unsafe bool Save(string path, Action<string> logError)
    {
        try
        {
            string full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // What is still waiting in raylib's batch is not in the framebuffer yet.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8)
                {
                    logError($"Screenshot not written: {path}: the window's picture could not be read back");
                    return false;
                }
                var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                var png = new MemoryStream();
                PngWriter.Write(png, image.Width, image.Height, pixels);
                // Our own write, so a failure comes with the system's reason; a cut-off write leaves no half picture.
                AtomicFile.Write(full, png.GetBuffer().AsSpan(0, (int)png.Length));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            logError($"Screenshot not written: {path}: {e.Message}");
            return false;
        }
    }
}
