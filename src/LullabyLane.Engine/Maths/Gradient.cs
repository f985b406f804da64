namespace LullabyLane.Engine.Maths;

/// <summary>
/// Colour over 0..1 built from colour stops and opacity stops, read blended or in solid bands. Reading is clamped
/// to 0..1 and outside the first and last stop it holds their colour. The default is opaque white throughout.
/// </summary>
[Serializable]
public sealed class Gradient
{
    // Both kept sorted by time within 0..1 and never empty, so reading needs no checks.
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    public Gradient()
        : this([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
               [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)])
    {
    }

    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys, GradientMode mode = GradientMode.Blend)
    {
        SetKeys(colorKeys, alphaKeys);
        Mode = mode;
    }

    public GradientMode Mode { get; set; }

    /// <summary>The colour stops in time order.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    /// <summary>The opacity stops in time order.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Replaces the stops, sorted by time (stops at equal times keep their order);
    /// stops without a time are dropped, and an empty list reads as white or as opaque.</summary>
    public void SetKeys(IEnumerable<GradientColorKey> colors, IEnumerable<GradientAlphaKey> alphas)
    {
        _colorKeys = Tidy(colors, new GradientColorKey(Color.White, 0f));
        _alphaKeys = Tidy(alphas, new GradientAlphaKey(1f, 0f));
    }

    /// <summary>The colour at a time, clamped to 0..1.</summary>
    public Color Evaluate(float time)
    {
        // Written so that a time that is not a number reads as 0.
        float t = time > 0f ? MathF.Min(time, 1f) : 0f;
        var (c0, c1, cf) = Locate(_colorKeys, t, Mode);
        var (a0, a1, af) = Locate(_alphaKeys, t, Mode);
        var rgb = Color.LerpUnclamped(_colorKeys[c0].Color, _colorKeys[c1].Color, cf);
        return rgb.WithAlpha(MathUtil.LerpUnclamped(_alphaKeys[a0].Alpha, _alphaKeys[a1].Alpha, af));
    }

    private static TKey[] Tidy<TKey>(IEnumerable<TKey> keys, TKey whenEmpty) where TKey : struct, IGradientKey
    {
        // OrderBy is a stable sort, which keeps a hard edge (two stops at one time) the way it was authored.
        var tidy = keys.Where(k => !float.IsNaN(k.Time)).OrderBy(k => k.Time).ToArray();
        return tidy.Length > 0 ? tidy : [whenEmpty];
    }

    // The two stops to blend and how far between them; both are the same stop at the ends and in fixed mode.
    private static (int From, int To, float Fraction) Locate<TKey>(TKey[] keys, float t, GradientMode mode) where TKey : struct, IGradientKey
    {
        int next = FirstAtOrAfter(keys, t);
        if (next == keys.Length) return (next - 1, next - 1, 0f);
        if (next == 0 || mode == GradientMode.Fixed) return (next, next, 0f);
        float from = keys[next - 1].Time;
        return (next - 1, next, (t - from) / (keys[next].Time - from));
    }

    private static int FirstAtOrAfter<TKey>(TKey[] keys, float t) where TKey : struct, IGradientKey
    {
        int lo = 0, hi = keys.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (keys[mid].Time < t) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
