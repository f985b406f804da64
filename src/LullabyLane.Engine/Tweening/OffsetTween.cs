using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>A wobble around the value a transform had at the start, back on it exactly at the end.</summary>
internal abstract class OffsetTween : TweenCore
{
    private Transform? _transform;
    private TransformChannel _channel;
    private Vector3 _rest;

    protected void Begin(Transform transform, TransformChannel channel, float duration)
    {
        Begin(duration, transform);
        _transform = transform;
        _channel = channel;
        ChangeEase(Ease.Linear, null); // the wobble carries its own fade
    }

    internal override void Release()
    {
        base.Release();
        _transform = null;
    }

    /// <summary>The offset from rest at progress <paramref name="s"/>; zero at both ends.</summary>
    protected abstract Vector3 Offset(float s);

    private protected override void OnStart() => _rest = _transform!.Read(_channel);

    private protected override void Write(float s) =>
        _transform!.Write(_channel, s > 0f && s < 1f ? _rest + Offset(s) : _rest);
}

/// <summary>A hit that springs back: out along the punch, then smaller and smaller swings back to rest.</summary>
internal sealed class PunchTween : OffsetTween
{
    private Vector3 _punch;
    private int _vibrato;
    private float _elasticity;

    public void Begin(Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        Begin(transform, channel, duration);
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0f, 1f) : 1f;
    }

    protected override Vector3 Offset(float s)
    {
        float swing = MathF.Sin(MathF.PI * _vibrato * s);
        if (swing < 0f) swing *= _elasticity; // how far it swings back past rest
        return _punch * (swing * (1f - s));
    }
}

/// <summary>A random jitter through evenly spaced offsets, fixed when made so a run repeats exactly.</summary>
internal sealed class ShakeTween : OffsetTween
{
    private Vector3[] _keys = new Vector3[16];
    private int _keyCount;

    public void Begin(Transform transform, TransformChannel channel, float duration, Vector3 strength, int vibrato, bool fadeOut)
    {
        Begin(transform, channel, duration);
        int steps = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Duration));
        int seed = transform.Tweens().NextShakeSeed();
        _keyCount = steps + 1;
        if (_keys.Length < _keyCount) _keys = new Vector3[Math.Max(_keyCount, _keys.Length * 2)];
        _keys[0] = _keys[steps] = Vector3.Zero;
        for (int i = 1; i < steps; i++)
        {
            float fade = fadeOut ? 1f - (float)i / steps : 1f;
            _keys[i] = Direction(seed, i) * strength * fade;
        }
    }

    protected override Vector3 Offset(float s)
    {
        float x = s * (_keyCount - 1);
        int i = Math.Clamp((int)x, 0, _keyCount - 2);
        float u = x - i;
        return _keys[i] * (1f - u) + _keys[i + 1] * u;
    }

    /// <summary>A point in the unit ball from a hash of the seed and step.</summary>
    private static Vector3 Direction(int seed, int step)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)step * 0x85EBCA77u;
        float Next()
        {
            h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
            return h / (float)uint.MaxValue * 2f - 1f;
        }
        var v = new Vector3(Next(), Next(), Next());
        return v.LengthSquared() > 1f ? Vector3.Normalize(v) : v;
    }
}
