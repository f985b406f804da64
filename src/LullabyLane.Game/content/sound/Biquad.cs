namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// A two-pole resonant filter (the well-known audio cookbook designs), 12 dB per octave.
/// Direct form I, so it can be retuned while running (formant glides, whooshes) without blowing up.
/// </summary>
internal struct Biquad
{
    private readonly FilterShape _shape;
    private readonly double _sampleRate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(FilterShape shape, int sampleRate, double frequency, double q)
    {
        _shape = shape;
        _sampleRate = sampleRate;
        _b0 = _b1 = _b2 = _a1 = _a2 = 0;
        _x1 = _x2 = _y1 = _y2 = 0;
        Tune(frequency, q);
    }

    /// <summary>Sets the corner (or centre) frequency and the resonance; 0.707 is flat, higher rings.</summary>
    public void Tune(double frequency, double q)
    {
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, 0.45 * _sampleRate) / _sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.1));
        var a0 = 1 + alpha;
        switch (_shape)
        {
            case FilterShape.LowPass:
                _b1 = (1 - cos) / a0;
                _b0 = _b2 = _b1 / 2;
                break;
            case FilterShape.HighPass:
                _b1 = -(1 + cos) / a0;
                _b0 = _b2 = -_b1 / 2;
                break;
            default:
                _b0 = alpha / a0;
                _b1 = 0;
                _b2 = -_b0;
                break;
        }
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }
}
