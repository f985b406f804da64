using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>Writes what the window shows to a PNG at a real path (Raylib's own screenshot keeps only the file name).</summary>
public static class Screenshots
{
    /// <summary>Call after drawing and before the frame is presented.</summary>
    public static bool Save(string path, Action<string> logError)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // What is still waiting in raylib's batch is not in the framebuffer yet.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, path)) { logError($"Screenshot not written: {path}"); return false; }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            logError($"Screenshot not written: {path}: {e.Message}");
            return false;
        }
    }
}
