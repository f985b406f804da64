using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Runner;

/// <summary>
/// The runner: the mother (with the baby) moving forward on her own while the finger's drag steers her sideways and
/// turns her body, held inside the ramp's width, kept on the ground by a downward probe, and sped up or slowed by the
/// track. The steering runs in physics steps, the forward move, the ground and the camera every frame. Scripted moves
/// (paths, rides, wings, steals) and the speed changes live in the other parts of this class.
/// </summary>
public sealed partial class PlayerMovement : Component
{
    /// <summary>Forward speed in units per second; boosts, slow pads and scripted moves change it.</summary>
    public float ForwordSpeed = 8f;

    /// <summary>Speed factor; only its value at time 1 is used.</summary>
    public AnimationCurve MoveBehavior = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>Steering gain.</summary>
    public int TurnSpeed = 50;

    /// <summary>Largest yaw of the runner, in degrees.</summary>
    public int TurnAngle = 30;

    public Rigidbody? rigidbody;
    public Animator? Motheranim;
    public Animator? BabyAnim;

    /// <summary>Half-width of the ramp; the default sideways range is -RampWidth..+RampWidth.</summary>
    public float RampWidth = 3f;

    public float minWidth;
    public float maxWidth;

    /// <summary>The runner is halted: no steering, no forward move, no ground following.</summary>
    public bool TempStop;

    public bool CanMoveForword;

    /// <summary>Pursuers may follow the runner.</summary>
    public bool canFollowMe;

    // The animator parameters' identifiers; the name hash is fixed, so they are ready before the first frame
    // (the level controller resets the runner, which sets "Idle", before the runner's own first frame).
    public int idle = Animator.StringToHash("Idle");
    public int Walk = Animator.StringToHash("Walk");
    public int BootyDance = Animator.StringToHash("BootyDance");
    public int Jump = Animator.StringToHash("Jump");
    public int Falling = Animator.StringToHash("Falling");
    public int Pick = Animator.StringToHash("PicknWalk");
    public int Stumble = Animator.StringToHash("Stumble");
    public int run = Animator.StringToHash("Run");

    /// <summary>The runner's velocity in world axes: x sideways, z forward, y always 0.</summary>
    public Vector3 DesireMoveDir;

    /// <summary>While set, the steering yaw is not applied to the body.</summary>
    public bool fliped;

    /// <summary>The layers that count as ground for the height probe.</summary>
    public LayerMask ToHitGround = TrackLayers.GroundMask;

    public Transform? husbandPosition;
    public Transform? babyCarPosition;
    public SceneObject? car;
    public SceneObject? Wings;
    public SceneObject? MotherWings;

    /// <summary>The follow camera is moved every frame.</summary>
    public bool canCameraFollow = true;

    public CoustumeController? motherCoustume;
    public List<Animator> evolutionbabies = [];
    public Transform? babiesHolder;
    public Vector3 babyStartPos;

    /// <summary>The base forward speed recorded at reset; boosts and slow-downs return to it.</summary>
    public float tempSpeed;

    /// <summary>The smoothed ground height the runner is held at.</summary>
    public float desireHight;

    /// <summary>Seconds of slow-down left.</summary>
    public float SlowTimer;

    /// <summary>A fall may be detected; cleared when one is, set again when the fall animation ends.</summary>
    public bool canFall = true;

    public float tempX;
    public Vector3 DesireAngle;
    public float DesireTempVelocity;
    public float startYPos;
    public RaycastHit hit;
    public float MinValue;
    public float MaxValue;

    protected override void OnFirstFrame()
    {
        if (BabyAnim.IsAlive()) babyStartPos = BabyAnim!.Transform.LocalPosition;
    }

    /// <summary>Puts the runner at the current sub-level's start point, halted.</summary>
    public void Reset()
    {
        TempStop = true;
        CanMoveForword = true;
        minWidth = -RampWidth;
        maxWidth = RampWidth;
        Motheranim.OrNull()?.SetTrigger(idle);
        BabyAnim.OrNull()?.SetTrigger(idle);
        startYPos = Transform.Position.Y;
        canCameraFollow = true;
        tempSpeed = ForwordSpeed;
        canFollowMe = false;
        var start = GameManager.Instance.OrNull()?.CurrentLevel.StartingPosition;
        if (start.IsAlive()) Transform.Position = start!.Position;
        // Held at the start's height, so the first frame does not pull her down to wherever the last run left it.
        desireHight = Transform.Position.Y;
    }

    /// <summary>Seconds into a run before pursuers may follow her, in a kind where she is chased.</summary>
    public const float ChaseAfter = 2f;

    /// <summary>Starts running (the run's start, and after a revive).</summary>
    public void OnStartMove()
    {
        TempStop = false;
        GameManager.Instance.OrNull()?.movingCamera.OrNull()?.Object.SetActive(true);
        // The reset's "Idle" waits unused while they already stand idle; left set, it would halt them a moment into the run.
        Motheranim.OrNull()?.ResetTrigger(idle);
        Motheranim.OrNull()?.SetTrigger(Walk);
        if (!BabyAnim.IsAlive()) return;
        BabyAnim!.ResetTrigger(idle);
        // The baby keeps up the kind's way; outside a level it simply walks.
        if (GameManager.Instance.OrNull()?.Kind is not { } kind)
        {
            BabyAnim!.SetTrigger(Walk);
            return;
        }
        BabyAnim!.SetTrigger(kind.BabyGait);
        if (kind.Chased) CallAfter(ChaseAfter, () => canFollowMe = true);
    }

    /// <summary>Halts with idle animations.</summary>
    public void StopPlayer()
    {
        canFollowMe = false;
        TempStop = true;
        Motheranim.OrNull()?.SetTrigger(idle);
        BabyAnim.OrNull()?.SetTrigger(idle);
    }

    /// <summary>Resumes after a revive, from where she stopped.</summary>
    public void ResetAgain()
    {
        // Caught, the baby cried; the cry holds its pose against every trigger, so a revive dries it first.
        BabyAnim.OrNull()?.SetBool("Cry", false);
        OnStartMove();
        if (GetComponent<Collider>() is { } own) own.Enabled = true;
        if (Motheranim.IsAlive()) Motheranim!.Speed = 1f;
    }

    /// <summary>Sets the sideways range to <paramref name="min"/>..<paramref name="max"/>; with <paramref name="reset"/> back to the ramp's full width.</summary>
    public void ChangePathArea(bool reset, float min, float max)
    {
        if (reset)
        {
            minWidth = -RampWidth;
            maxWidth = RampWidth;
            return;
        }
        minWidth = min;
        maxWidth = max;
    }

    protected override void OnPhysicsStep()
    {
        if (!TempStop) Movemnt(FixedTouchField.NormTouchDist.X, World.Time.FixedDeltaTime);
    }

    protected override void OnFrame()
    {
        float dt = World.Time.DeltaTime;
        HandleSpeed(dt);
        if (!TempStop)
        {
            // One write a frame: moving a transform re-marks everything hung on it, and she carries two rigs.
            var moved = Transform.Position + DesireMoveDir * dt;
            Y_Adjust(moved, dt);
            var local = Transform.Parent is { } parent ? parent.InverseTransformPoint(moved) : moved;
            Transform.LocalPosition = new Vector3(KeepInRange(Transform.LocalPosition.X, local.X, dt), desireHight, local.Z);
        }
        if (canCameraFollow) GameManager.Instance.OrNull()?.movingCamera.OrNull()?.follow();
    }

    /// <summary>How fast she is brought into a range that narrowed under her, in units a second.</summary>
    public const float IntoRangeSpeed = 5f;

    // Inside the range she is held to it, however hard the drag. A range that narrows under her (entering a narrow
    // stretch off its line) brings her in at a steady speed instead of in one jump, and never lets her drift out again.
    private float KeepInRange(float before, float x, float dt)
    {
        float lo = before < minWidth ? MathF.Min(minWidth, before + IntoRangeSpeed * dt) : minWidth;
        float hi = before > maxWidth ? MathF.Max(maxWidth, before - IntoRangeSpeed * dt) : maxWidth;
        return MathUtil.Clamp(x, lo, hi);
    }

    // The drag turns into a yaw (limited near the edges) and a sideways speed that follows the finger's speed.
    private void Movemnt(float d, float dt)
    {
        DesireAngle.X = 0f;
        DesireAngle.Y += d * TurnSpeed;
        ClampAngle(d, dt);
        if (!fliped)
            Transform.LocalRotation = MathUtil.Slerp(Transform.LocalRotation, Angles.ToQuaternion(DesireAngle), dt * 5f);
        DesireMoveDir.Z = CanMoveForword ? ForwordSpeed * MoveBehavior.Evaluate(1f) : 0f;
        tempX = dt * (d * TurnSpeed) * 70f;
        DesireMoveDir.X = SmoothDamp.Towards(DesireMoveDir.X, tempX, ref DesireTempVelocity, 0.1f, dt);
        DesireMoveDir.Y = 0f;
    }

    // The yaw may only turn her towards the side she has room on; at the centre two thirds of the largest yaw.
    private void ClampAngle(float d, float dt)
    {
        float x = Transform.Position.X;
        float w = RampWidth;
        MinValue = w > 0f ? MathUtil.Clamp01((w + x) / (w * 1.5f)) : 0f;
        MaxValue = w > 0f ? MathUtil.Clamp01((w - x) / (w * 1.5f)) : 0f;
        DesireAngle.Y = MathUtil.Clamp(DesireAngle.Y, -TurnAngle * MinValue, TurnAngle * MaxValue);
        if (!FixedTouchField.Pressed || MathF.Abs(d) <= 0.1f)
            DesireAngle.Y = MathUtil.LerpUnclamped(DesireAngle.Y, 0f, MathUtil.Clamp01(dt * 4f));
    }

    // Climbing catches up fast and descending is slow; a drop of more than half a unit under her is a fall.
    private void Y_Adjust(Vector3 at, float dt)
    {
        var physics = World.System<PhysicsWorld>();
        if (!physics.Raycast(at + Vector3.UnitY, -Transform.Up, out var ground, float.PositiveInfinity, ToHitGround)) return;
        hit = ground;
        float height = ground.Point.Y;
        desireHight = MathUtil.Lerp(desireHight, height, dt * (height > desireHight ? 30f : 4f));
        if (at.Y - height > 0.5f && canFall)
        {
            Motheranim.OrNull()?.SetTrigger(Falling);
            if (car.IsAlive() && Wings.IsAlive() && !IsShown(car) && !IsShown(Wings) && BabyAnim.IsAlive())
                BabyAnim!.SetTrigger(Falling);
            canFall = false;
        }
    }

    /// <summary>Whether an optional part is there and showing.</summary>
    private static bool IsShown(SceneObject? part) => part.IsAlive() && part!.ActiveInHierarchy;
}
