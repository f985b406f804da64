using System.Diagnostics;
using System.Numerics;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Desktop;

/// <summary>
/// The desktop's vibrator: a pulse becomes a brief, small shake of the drawn view, longer and a little stronger the
/// longer the pulse, easing out as it ends. Whether to pulse at all (the vibration switch) is the game's choice.
/// </summary>
public sealed class CameraShakePulse : IDevicePulse
{
    public const float MinAmplitude = 0.02f, MaxAmplitude = 0.06f;
    public const int MaxMilliseconds = 500;

    private readonly Func<double> _now;
    private double _start, _length;
    private float _amplitude;

    /// <summary>A shake on the wall clock; tests pass their own clock in seconds.</summary>
    public CameraShakePulse(Func<double>? secondsNow = null)
    {
        var clock = Stopwatch.StartNew();
        _now = secondsNow ?? (() => clock.Elapsed.TotalSeconds);
    }

    public void Pulse(int milliseconds)
    {
        if (milliseconds <= 0) return;
        int ms = Math.Min(milliseconds, MaxMilliseconds);
        _start = _now();
        _length = ms / 1000.0;
        _amplitude = MinAmplitude + (MaxAmplitude - MinAmplitude) * ms / MaxMilliseconds;
    }

    public void Cancel() => _length = 0;

    /// <summary>How far to move the view now, in view-space units; zero when no pulse runs.</summary>
    public Vector3 Offset()
    {
        if (_length <= 0) return Vector3.Zero;
        double t = _now() - _start;
        if (t >= _length || t < 0)
        {
            _length = 0;
            return Vector3.Zero;
        }
        float left = (float)(1.0 - t / _length);
        float size = _amplitude * left * left;
        // Two unrelated wobbles a few tens of hertz apart read as a buzz rather than a sway.
        float s = (float)t;
        return new Vector3(MathF.Sin(s * 97f) * size, MathF.Sin(s * 131f + 1.3f) * size, 0f);
    }
}
