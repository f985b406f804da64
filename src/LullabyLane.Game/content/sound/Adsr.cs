namespace LullabyLane.Game.Content.Sound;

/// <summary>
/// The classic attack-decay-sustain-release envelope for held notes. Times are seconds, <see cref="Sustain"/> is a level 0..1.
/// Every segment is a smooth polynomial curve rather than an exponential: it is evaluated for every sample of every
/// note, and start-up time matters more than the last word in realism.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at <paramref name="t"/> seconds for a note held <paramref name="held"/> seconds; exactly 0 once released.</summary>
    public double Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        var sinceRelease = t - held;
        if (sinceRelease >= Release) return 0;
        // The release lands on zero with zero slope, so even a cut-off tail does not click.
        return Holding(held) * (1 - SmoothStep(sinceRelease / Release));
    }

    /// <summary>How long the note sounds in all, release included.</summary>
    public double Length(double held) => held + Release;

    private double Holding(double t)
    {
        if (t < Attack)
        {
            var x = t / Attack;
            return x * (2 - x); // rises fast, eases into the top
        }
        var intoDecay = t - Attack;
        if (intoDecay >= Decay) return Sustain;
        var y = 1 - intoDecay / Decay;
        return Sustain + (1 - Sustain) * y * y; // falls fast first, then settles, like a struck string
    }

    private static double SmoothStep(double x) => x * x * (3 - 2 * x);
}
