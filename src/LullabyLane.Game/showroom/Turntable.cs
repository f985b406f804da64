using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Showroom;

/// <summary>Turns its object slowly about the vertical: all the way round, or swinging to and fro so a face stays in view.</summary>
public sealed class Turntable : Component
{
    [NotCopied] private float _time;

    /// <summary>Degrees per second of a full turn; the pace of the swing when <see cref="Swing"/> is set.</summary>
    public float DegreesPerSecond { get; set; } = 20f;

    /// <summary>Half the angle of a swing in degrees; 0 turns all the way round.</summary>
    public float Swing { get; set; }

    /// <summary>The yaw the turn starts from and the swing centres on.</summary>
    public float BaseYaw { get; set; }

    protected override void OnFrame()
    {
        _time += World.Time.DeltaTime;
        float yaw = Swing > 0f
            ? BaseYaw + Swing * MathF.Sin(_time * DegreesPerSecond * Angles.Deg2Rad)
            : BaseYaw + _time * DegreesPerSecond;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, yaw, 0f);
    }
}
