namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// A phase-accumulating oscillator: the pitch may change every sample without clicks, which is what sweeps need.
/// Square and saw are band-limited with polyBLEP so high notes do not alias into harsh fizz.
/// </summary>
internal struct Oscillator
{
    private const double SoftSquareDrive = 3.0;
    private static readonly double SoftSquareScale = 1.0 / Math.Tanh(SoftSquareDrive);

    private readonly Waveform _shape;
    private readonly double _secondsPerSample;
    private double _phase;

    public Oscillator(Waveform shape, int sampleRate)
    {
        _shape = shape;
        _secondsPerSample = 1.0 / sampleRate;
        _phase = 0;
    }

    /// <summary>The next sample at <paramref name="frequency"/> Hz, in about -1..1; sine, triangle and saw start at 0.</summary>
    public float Next(double frequency)
    {
        var dt = Math.Clamp(frequency * _secondsPerSample, 0, 0.5);
        var p = _phase;
        var value = _shape switch
        {
            Waveform.Sine => Sine(p),
            Waveform.Triangle => 1 - 4 * Math.Abs((p < 0.75 ? p + 0.25 : p - 0.75) - 0.5),
            Waveform.Square => Square(p, dt),
            Waveform.SoftSquare => Math.Tanh(SoftSquareDrive * Sine(p)) * SoftSquareScale,
            _ => Saw(p, dt),
        };
        _phase = p + dt >= 1 ? p + dt - 1 : p + dt; // dt is at most half a cycle, so one step of wrapping is enough
        return (float)value;
    }

    /// <summary>
    /// sin(2 pi p) from a short odd polynomial on the quarter cycle around each zero crossing: within 2e-4 of the
    /// real thing (distortion far below hearing) and several times cheaper, which matters at start-up.
    /// </summary>
    private static double Sine(double p)
    {
        var q = p < 0.25 ? p : p < 0.75 ? 0.5 - p : p - 1; // now in -0.25..0.25, same sine
        var x = 2 * Math.PI * q;
        var x2 = x * x;
        return x * (1 - x2 / 6 * (1 - x2 / 20 * (1 - x2 / 42)));
    }

    private static double Square(double p, double dt) =>
        (p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep(Wrap(p + 0.5), dt);

    private static double Saw(double p, double dt)
    {
        // Half a cycle on, so the ramp starts at its zero crossing like the sine.
        var q = Wrap(p + 0.5);
        return 2 * q - 1 - Blep(q, dt);
    }

    /// <summary>Polynomial correction of a unit step at phase 0, spread over one sample either side.</summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static double Wrap(double p) => p - Math.Floor(p);
}
