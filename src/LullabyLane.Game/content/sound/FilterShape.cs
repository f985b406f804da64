namespace LullabyLane.Game.Content.Sound;

/// <summary>Which band a <see cref="Biquad"/> lets through.</summary>
internal enum FilterShape
{
    LowPass,
    HighPass,
    /// <summary>A resonant band with 0 dB at its centre: formants, whooshes, shaker tone.</summary>
    BandPass,
}
