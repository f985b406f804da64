namespace LullabyLane.Game.Content.Sound;

/// <summary>The gentlest filter: a one-pole low-pass, 6 dB per octave, for taking the edge off.</summary>
internal struct OnePole
{
    private readonly double _radiansPerSample;
    private double _coefficient;
    private double _state;

    public OnePole(int sampleRate, double cutoff)
    {
        _radiansPerSample = 2 * Math.PI / sampleRate;
        _coefficient = 0;
        _state = 0;
        SetCutoff(cutoff);
    }

    /// <summary>Moves the corner frequency, keeping the filter's memory so a sweep stays smooth.</summary>
    public void SetCutoff(double hz) => _coefficient = 1 - Math.Exp(-_radiansPerSample * Math.Max(hz, 1));

    public float LowPass(float x)
    {
        _state += _coefficient * (x - _state);
        return (float)_state;
    }
}
