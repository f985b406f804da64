namespace LullabyLane.Game.Content.Sound;

/// <summary>A smooth 0..1..0 hump, for sounds that grow and fade rather than strike (whooshes, breaths).</summary>
internal static class Swell
{
    /// <summary>Level at <paramref name="t"/> of a hump <paramref name="length"/> s long peaking at <paramref name="peakAt"/> (0..1 of the length).</summary>
    public static double At(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length) return 0;
        var x = t / length;
        var half = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        var rise = Math.Sin(0.5 * Math.PI * half);
        return rise * rise;
    }
}
