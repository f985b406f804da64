using System.Globalization;
using System.Numerics;

namespace LullabyLane.Desktop;

/// <summary>A finger tap at window pixel (<see cref="X"/>, <see cref="Y"/>) at frame <see cref="Frame"/> (counted from 0).</summary>
public sealed record TapRequest(float X, float Y, int Frame)
{
    public Vector2 Position => new(X, Y);

    /// <summary>Reads "X,Y@FRAME" with whole or decimal pixels.</summary>
    public static bool TryParse(string text, out TapRequest? request, out string error)
    {
        request = null;
        error = $"--tap wants X,Y@FRAME in window pixels, got '{text}'";
        int at = text.LastIndexOf('@');
        if (at <= 0) return false;
        var xy = text[..at].Split(',');
        if (xy.Length != 2
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y) || x < 0f || y < 0f
            || !int.TryParse(text[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
            || frame >= LaunchOptions.MaxFrames) return false;
        request = new TapRequest(x, y, frame);
        error = "";
        return true;
    }
}
