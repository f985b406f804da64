using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Endings;

/// <summary>Circles a point at a height and distance, always looking at it: the slow turn around a couple at the end.</summary>
public sealed class OrbitCamera : Component
{
    public Transform? Around;

    public Vector3 AimOffset = new(0f, 1f, 0f);

    public float Radius = 3.4f, Height = 1.6f, DegreesPerSecond = 22f;

    /// <summary>Where on the circle it starts: 180 is straight behind (toward -z).</summary>
    public float StartDegrees = 200f;

    [NotCopied] private float _angle;

    protected override void OnEnabled() => _angle = StartDegrees;

    protected override void OnAfterFrame()
    {
        if (!Around.IsAlive()) return;
        _angle += DegreesPerSecond * World.Time.DeltaTime;
        float a = _angle * MathF.PI / 180f;
        var aim = Around!.Position + AimOffset;
        Transform.Position = aim + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(aim);
    }
}
