namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// The envelope of a struck thing (mallet, bell, drum, blip): a quarter-sine rise, an exponential ring-out and a
/// cosine fade that lands on exactly zero at the end, however long the ring would have been. Stepped once per sample,
/// where the ring-out costs one multiply.
/// </summary>
internal struct StrikeEnvelope
{
    private readonly int _attackFrames;
    private readonly int _fadeFrom;
    private readonly double _shrink;
    private double _ring;
    private int _frame;

    /// <param name="attack">Rise time, seconds.</param>
    /// <param name="tau">Time constant of the ring-out, seconds (infinite for none).</param>
    /// <param name="length">Total length, seconds.</param>
    /// <param name="fade">Length of the closing fade, seconds; the last quarter of the sound when not given.</param>
    public StrikeEnvelope(int sampleRate, double attack, double tau, double length, double? fade = null)
    {
        Frames = (int)(length * sampleRate);
        _attackFrames = Math.Max(1, (int)(attack * sampleRate));
        _fadeFrom = Math.Max(_attackFrames, Frames - (int)((fade ?? 0.25 * length) * sampleRate));
        _shrink = Math.Exp(-1.0 / (tau * sampleRate));
        _ring = 1;
        _frame = 0;
    }

    /// <summary>How many samples the envelope lasts.</summary>
    public int Frames { get; }

    public double Next()
    {
        var i = _frame++;
        if (i >= Frames) return 0;
        var level = _ring;
        if (i < _attackFrames) level *= Math.Sin(0.5 * Math.PI * i / _attackFrames);
        else _ring *= _shrink;
        if (i >= _fadeFrom) level *= 0.5 * (1 + Math.Cos(Math.PI * (i - _fadeFrom) / (Frames - _fadeFrom)));
        return level;
    }
}
