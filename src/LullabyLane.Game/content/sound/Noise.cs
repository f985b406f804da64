namespace LullabyLane.Game.Content.Sound;

/// <summary>Seeded white noise (xorshift): the same seed always gives the same hiss, so every build sounds the same.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(uint seed)
    {
        // Scramble the seed so neighbouring seeds (one per drum hit) give unrelated sequences; xorshift must not start at 0.
        var s = seed * 0x9E3779B9u;
        s ^= s >> 16;
        s *= 0x85EBCA6Bu;
        s ^= s >> 13;
        _state = s == 0 ? 0x6D2B79F5u : s;
    }

    /// <summary>The next value, uniform in -1..1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x * (2f / uint.MaxValue) - 1f;
    }

    /// <summary>The next value, uniform in 0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
