namespace LullabyLane.Game.Content.Sound;

/// <summary>The basic shapes an <see cref="Oscillator"/> can produce.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited square: bright and hollow.</summary>
    Square,
    /// <summary>A sine pushed towards a square: rounder than <see cref="Square"/>, with few high harmonics.</summary>
    SoftSquare,
    /// <summary>Band-limited sawtooth: the buzziest shape, good for filtering.</summary>
    Saw,
}
