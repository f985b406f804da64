using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Animation;

/// <summary>
/// Turns its object steadily about one of its own axes, in scaled game time, so a paused game holds it still and a
/// slow frame turns it as far as two quick ones. Switching the component off stops the turn where it stands.
/// </summary>
public sealed class Spinner : Component
{
    /// <summary>The local axis it turns about (up by default); need not be of unit length.</summary>
    public Vector3 Axis = Vector3.UnitY;

    /// <summary>Degrees a second; a negative speed turns the other way.</summary>
    public float DegreesPerSecond = 90f;

    protected override void OnFrame()
    {
        if (DegreesPerSecond == 0f || Axis.LengthSquared() < 1e-12f) return;
        float angle = DegreesPerSecond * World.Time.DeltaTime * (MathF.PI / 180f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), angle);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
