namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// A struck partial: a sine that dies away exponentially, made by turning a phasor a little each sample and shrinking
/// it. One complex multiply per sample instead of a sine and an exponential, which is what keeps start-up quick with
/// hundreds of bell and mallet notes.
/// </summary>
internal struct Resonator
{
    private readonly double _turnCos, _turnSin;
    private double _re, _im;

    /// <param name="frequency">Hz.</param>
    /// <param name="ring">Time constant of the decay, seconds (the level falls to 37 % after it).</param>
    /// <param name="amplitude">Starting level.</param>
    public Resonator(int sampleRate, double frequency, double ring, double amplitude)
    {
        var shrink = Math.Exp(-1.0 / (ring * sampleRate));
        var step = 2 * Math.PI * frequency / sampleRate;
        _turnCos = shrink * Math.Cos(step);
        _turnSin = shrink * Math.Sin(step);
        _re = amplitude;
        _im = 0;
    }

    /// <summary>The next sample; starts at 0, as a sine does.</summary>
    public double Next()
    {
        var value = _im;
        var re = _re * _turnCos - _im * _turnSin;
        _im = _re * _turnSin + _im * _turnCos;
        _re = re;
        return value;
    }
}
