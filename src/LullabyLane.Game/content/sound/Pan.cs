namespace LullabyLane.Game.Content.Sound;

/// <summary>Left and right gains of a voice placed in the stereo field (equal power, 1 on both sides in the centre).</summary>
internal readonly record struct Pan(float Left, float Right)
{
    public static readonly Pan Centre = new(1f, 1f);

    /// <summary>Place at <paramref name="position"/>: -1 hard left, 0 centre, +1 hard right.</summary>
    public static Pan At(double position)
    {
        var angle = (Math.Clamp(position, -1, 1) + 1) * Math.PI / 4;
        return new Pan((float)(Math.Cos(angle) * Math.Sqrt(2)), (float)(Math.Sin(angle) * Math.Sqrt(2)));
    }
}
