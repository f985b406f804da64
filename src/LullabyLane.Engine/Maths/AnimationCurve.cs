namespace LullabyLane.Engine.Maths;

/// <summary>
/// A curve through keys, smooth (cubic Hermite) between neighbours and flat outside them: before the first key it
/// reads the first value, after the last the last value. One key gives a constant, no key gives 0.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    // Kept sorted by time with no two keys at the same time, so each segment has a length to divide by.
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve(params IEnumerable<Keyframe> initialKeys)
    {
        foreach (var key in initialKeys) AddKey(key);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    /// <summary>Time of the first key (0 without keys).</summary>
    public float FirstTime => _keys.Count > 0 ? _keys[0].Time : 0f;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float LastTime => _keys.Count > 0 ? _keys[^1].Time : 0f;

    /// <summary>Time from the first key to the last.</summary>
    public float Duration => LastTime - FirstTime;

    /// <summary>Puts a key in time order and returns its index; a key at a time already taken replaces the old one.
    /// A key at an infinite time or one that is not a number is refused (-1).</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time)) return -1;
        int index = IndexAtOrBefore(key.Time);
        if (index >= 0 && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
            return index;
        }
        _keys.Insert(index + 1, key);
        return index + 1;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0) return 0f;
        // Written so that a time that is not a number reads the first value.
        if (!(time > _keys[0].Time)) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;

        int i = IndexAtOrBefore(time);
        var a = _keys[i];
        var b = _keys[i + 1];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;

        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        // Hermite basis; tangents are slopes per unit of time, so they scale with the segment's length.
        return (2f * s3 - 3f * s2 + 1f) * a.Value
             + (s3 - 2f * s2 + s) * a.OutTangent * span
             + (-2f * s3 + 3f * s2) * b.Value
             + (s3 - s2) * b.InTangent * span;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1); a single key when the times are equal.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1) return new AnimationCurve(new Keyframe(t0, v0));
        float slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A curve from (t0, v0) to (t1, v1) that starts and ends at rest; a single key when the times are equal.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        t0 == t1 ? new AnimationCurve(new Keyframe(t0, v0)) : new AnimationCurve(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>A flat curve at value from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) => EaseInOut(t0, value, t1, value);

    // Index of the last key whose time is at or before the given one, -1 when every key is later.
    private int IndexAtOrBefore(float time)
    {
        int lo = 0, hi = _keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_keys[mid].Time <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
