using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Hub;

/// <summary>
/// Walks the hub character with the on-screen stick: it turns smoothly towards where the stick points on the ground
/// and walks along its facing at the stick's share of <see cref="moveSpeed"/>, so a sharp change of direction curves.
/// The walk animation plays at the same share; the camera keeps its offset, rigidly or easing a little ahead.
/// </summary>
public sealed class ThirdPersonMovement : Component
{
    public const string MovingParameter = "IsMoving";

    public Transform? playerCamera { get; set; }

    public Joystick? joystick { get; set; }

    /// <summary>Each frame the facing moves this / 40 of the way to the stick's direction.</summary>
    public float turnSmoothing { get; set; } = 1f;

    /// <summary>Units a second at full deflection.</summary>
    public float moveSpeed { get; set; } = 4f;

    public bool CanWalk { get; set; }

    public float h, v;

    /// <summary>The velocity given to the body this frame.</summary>
    public Vector3 speed;

    public Rigidbody? rBody { get; set; }

    public Vector3 zeroVec { get; set; } = Vector3.Zero;

    public Animator? anim { get; set; }

    /// <summary>The camera's offset from the character.</summary>
    public Vector3 offset { get; set; }

    /// <summary>False: the camera is fixed to the character; true: it eases towards a point a little ahead.</summary>
    public bool lerp { get; set; }

    public float LerpingDistance { get; set; } = 2f;

    public float CamFollowSpeed { get; set; } = 0.03f;

    public Vector3 right, forward, targetDirection;

    public Quaternion newRot = Quaternion.Identity;

    public void Setup() => CanWalk = true;

    protected override void OnFirstFrame() => CanWalk = true;

    protected override void OnFrame()
    {
        if (!CanWalk) return;
        Move();
        FixCamera();
        FixedRotation();
    }

    public void Move()
    {
        // Without a stick the character keeps its last input rather than failing the frame.
        if (joystick.OrNull() is { } stick)
        {
            h = stick.Horizontal;
            v = stick.Vertical;
        }
        anim.OrNull()?.SetBool(MovingParameter, IsMoving());
    }

    public void FixCamera()
    {
        if (!playerCamera.IsAlive()) return;
        var position = Transform.Position;
        if (!lerp)
        {
            playerCamera!.Position = position + offset;
            return;
        }
        var ahead = Transform.Forward;
        if (ahead.LengthSquared() > 0f) ahead = Vector3.Normalize(ahead);
        var aim = position + offset + ahead * LerpingDistance;
        var from = playerCamera!.Position;
        playerCamera.Position = from + (aim - from) * MathUtil.Clamp01(CamFollowSpeed);
    }

    public void FixedRotation()
    {
        RotationInput(h, v);
        var body = rBody.OrNull();
        var rotation = body is null ? Transform.Rotation : body.Transform.Rotation;
        speed = Forward(rotation) * new Vector3(h, 0f, v).Length() * moveSpeed;
        if (body is not null) body.Velocity = speed;
        if (!IsMoving())
        {
            if (anim.IsAlive()) anim!.Speed = 1f;
            return;
        }
        newRot = Quaternion.Normalize(newRot);
        if (body is not null) body.MoveRotation(newRot);
        else Transform.Rotation = newRot;
        if (anim.IsAlive()) anim!.Speed = joystick.OrNull()?.Direction.Length() ?? new Vector2(h, v).Length();
    }

    public void RotationInput(float horizontal, float vertical)
    {
        // The stick is read in world axes: up on the stick is always up the yard, whatever the camera does.
        forward = Vector3.UnitZ;
        right = new Vector3(forward.Z, 0f, -forward.X);
        targetDirection = horizontal * right + vertical * forward;
        if (targetDirection == zeroVec) return;
        var present = rBody.OrNull()?.Transform.Rotation ?? Transform.Rotation;
        newRot = MathUtil.Slerp(present, Angles.LookRotation(targetDirection), turnSmoothing / 40f);
    }

    public bool IsMoving() => MathF.Min(new Vector2(h, v).Length(), 1f) > 0f;

    private static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);
}
