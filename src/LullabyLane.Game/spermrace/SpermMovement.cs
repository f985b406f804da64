using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// Moves the race's swarm: it swims forward by itself once the first tap has started it, the finger's sideways drag
/// on the run's touch field (or the steering keys and a gamepad through it) turns it and slides it within the
/// track's width, a ray keeps it at the ground's height, and a timer slows it to a fifth for a while in a fight.
/// </summary>
public sealed class SpermMovement : Component
{
    /// <summary>How many times slower the swarm swims while <see cref="SlowTimer"/> runs.</summary>
    public const float SlowFactor = 5f;

    /// <summary>How fast a slow-down and the recovery from it blend, per second.</summary>
    public const float SpeedBlend = 8f;

    public float ForwordSpeed = 5f;
    public AnimationCurve MoveBehavior = AnimationCurve.Constant(0f, 1f, 1f);
    public int TurnSpeed = 50;
    public int TurnAngle = 30;
    public Rigidbody? rigidbody;
    public float RampWidth = 1.75f;
    public float minWidth;
    public float maxWidth;
    public bool TempStop;
    public bool CanMoveForword;
    public bool canFollowMe;

    /// <summary>The first-tap latch: while it is false the next tap starts the race.</summary>
    public bool flag = true;

    public Vector3 DesireMoveDir;
    public LayerMask ToHitGround = TrackLayers.GroundMask;
    public float tempSpeed;
    public CamFollow? camFollow;
    public float desireHight;
    public float SlowTimer;
    public bool canFall = true;
    public float tempX;
    public Vector3 DesireAngle;
    public float DesireTempVelocity;
    public RaycastHit hit;
    public float MinValue;
    public float MaxValue;

    /// <summary>The swarm whose tutorial the first tap puts away.</summary>
    public SpermController? controller;

    [NotCopied] private bool _wasPressed;

    /// <summary>Puts the swarm at <paramref name="start"/> (the current sub-level's race start; where it is without one), halted.</summary>
    public void Reset(Transform? start)
    {
        TempStop = true;
        CanMoveForword = true;
        tempSpeed = ForwordSpeed;
        minWidth = -RampWidth;
        maxWidth = RampWidth;
        canFollowMe = false;
        if (start.IsAlive()) Transform.Position = start!.Position;
        desireHight = Transform.Position.Y;
    }

    public void OnStartMove()
    {
        TempStop = false;
        controller.OrNull()?.SpermTutorial.OrNull()?.SetActive(false);
        AnalyticsEvents.SpermStart();
    }

    /// <summary>Starts the race and switches the swarm's own collider on (offered; no flow uses it).</summary>
    public void ResetAgain()
    {
        OnStartMove();
        if (GetComponent<Collider>() is { } own) own.Enabled = true;
    }

    public void StopPlayer()
    {
        TempStop = true;
        canFollowMe = false;
    }

    protected override void OnFrame()
    {
        float dt = World.Time.DeltaTime;
        CheckFirstTouch();
        HandleSpeed(dt);
        if (!TempStop)
        {
            var moved = Transform.Position + DesireMoveDir * dt;
            Y_Adjust(moved, dt);
            var local = Transform.Parent is { } parent ? parent.InverseTransformPoint(moved) : moved;
            Transform.LocalPosition = new Vector3(MathUtil.Clamp(local.X, minWidth, maxWidth), desireHight, local.Z);
        }
        camFollow.OrNull()?.follow();
    }

    protected override void OnPhysicsStep()
    {
        if (!TempStop) Movemnt(FixedTouchField.NormTouchDist.X, World.Time.FixedDeltaTime);
    }

    // A tap, a steering key or gamepad push that presses the touch field, or Space or Enter starts the race once.
    private void CheckFirstTouch()
    {
        bool pressed = FixedTouchField.Pressed;
        var input = World.System<InputSystem>();
        bool tapped = input.PointerPressed || (pressed && !_wasPressed) || input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter);
        _wasPressed = pressed;
        if (flag || !tapped) return;
        OnStartMove();
        flag = true;
    }

    private void Movemnt(float d, float dt)
    {
        DesireAngle.X = 0f;
        DesireAngle.Y += d * TurnSpeed;
        (MinValue, MaxValue) = SteeringMath.HeadingRoom(Transform.Position.X, RampWidth);
        DesireAngle.Y = SteeringMath.LimitHeading(DesireAngle.Y, MinValue, MaxValue, TurnAngle, FixedTouchField.Pressed, d, dt);
        Transform.LocalRotation = MathUtil.Slerp(Transform.LocalRotation, Angles.ToQuaternion(DesireAngle), dt * 5f);
        DesireMoveDir.Z = CanMoveForword ? ForwordSpeed * MoveBehavior.Evaluate(1f) : 0f;
        tempX = SteeringMath.SidewaysTarget(d, TurnSpeed, dt);
        DesireMoveDir.X = SmoothDamp.Towards(DesireMoveDir.X, tempX, ref DesireTempVelocity, 0.1f, dt);
    }

    private void Y_Adjust(Vector3 at, float dt)
    {
        var physics = World.System<PhysicsWorld>();
        if (!physics.Raycast(at + Vector3.UnitY, -Transform.Up, out var ground, float.PositiveInfinity, ToHitGround)) return;
        hit = ground;
        float height = ground.Point.Y;
        desireHight = SteeringMath.FollowGround(desireHight, height, dt);
        if (at.Y - height > 0.5f && canFall) canFall = false;
    }

    private void HandleSpeed(float dt)
    {
        if (SlowTimer <= 0f) return;
        SlowTimer -= dt;
        if (ForwordSpeed == tempSpeed) StartRoutine(SpeedLerp(ForwordSpeed, tempSpeed / SlowFactor, SpeedBlend));
        if (SlowTimer > 0f) return;
        StartRoutine(SpeedLerp(ForwordSpeed, tempSpeed, SpeedBlend));
        SlowTimer = 0f;
    }

    public IEnumerator SpeedLerp(float before, float after, float speed)
    {
        float t = 0f;
        while (true)
        {
            t += World.Time.DeltaTime * speed;
            ForwordSpeed = MathUtil.Lerp(before, after, MathUtil.Clamp01(t));
            yield return Wait.Frame;
            if (t > 1f) yield break;
        }
    }
}
