/*
 * Turns a tween's linear progress into eased progress with stateless formulas. Tween.WriteProgress
 * calls Evaluate unless the tween has a custom curve; Evaluate settles both ends, picks a formula
 * by ease and leaves the longer shapes to private helpers. Several eases reuse one curve by
 * mirroring it: 1 - f(1 - t) turns an In shape into its Out shape and back.
 */
namespace LullabyLane.Engine.Tweening;

/// <summary>The formulas behind <see cref="Ease"/>: progress 0..1 in, eased progress out (back and elastic leave 0..1 on the way).</summary>
public static class Eases
{
    /// <summary>How far back and elastic eases swing past their ends.</summary>
    public const float Overshoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// NaN fails the first comparison and gives 0, so it never reaches a formula.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Pinning both ends makes every ease start and land exactly, whatever rounding its formula does.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        // An Ease value outside the enum reaches the last arm, which calls back once with
        // DefaultEase; that ease needs its own arm here, or the call would recurse without end.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f)),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => Evaluate(Tween.DefaultEase, t),
        };
    }

    /// <summary>
    /// Needs n of 1 or more, since r starts at x: n = 3 multiplies twice, while n = 0 would still
    /// return x.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// The square term wins early on, so the value dips below 0 before rising: t = 0.5 gives about
    /// 0.338 - 0.425 = -0.088.
    /// </summary>
    private static float InBack(float t) => (Overshoot + 1f) * t * t * t - Overshoot * t * t;

    private static float InOutBack(float t)
    {
        const float s = Overshoot * 1.525f;
        // Both halves give 0.5 at t = 0.5, so the curve has no step there; s must stay the same in
        // both.
        return t < 0.5f
            ? 2f * t * 2f * t * ((s + 1f) * 2f * t - s) / 2f
            : (Pow(2f * t - 2f, 2) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) / 2f;
    }

    private static float InOutElastic(float t)
    {
        // With this factor the sine is -1 at t = 0.5, where both branches give 0.5 and join.
        const float c = 2f * MathF.PI / 4.5f;
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // Four parabolas that each peak at 1, because n equals d squared. Subtracting an arc's
        // centre puts its low point there: t = 0.5 falls in the second arc, becomes about -0.045
        // and gives 0.0156 + 0.75 = 0.766.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
