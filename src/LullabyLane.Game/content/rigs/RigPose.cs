using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// Poses a character's parts from its <see cref="Animator"/> every frame, after the animation has been evaluated:
/// the current state's name picks the motion, the state's own playback time drives it (so the animator's speed slows
/// or freezes it), and during a transition the previous state's pose is blended out by the animator's weight.
/// A float parameter "val", when the controller has one, sets the walking mood. Afterwards the body is set down so its
/// lowest contact point (a foot, a knee, a hand, the seat...) touches the ground under the character's origin.
/// </summary>
public sealed class RigPose : Component
{
    /// <summary>The animator parameter that sets the mother's walking mood.</summary>
    public const string MoodParameter = "val";

    private static readonly Dictionary<int, RigMotion> MotionOfState = Enum.GetValues<RigMotion>()
        .ToDictionary(m => Animator.StringToHash(m.ToString()), m => m);

    private static readonly int MoodId = Animator.StringToHash(MoodParameter);

    private Transform?[] _joints = new Transform?[Enum.GetValues<RigJoint>().Length];
    private Transform?[] _eyes = [];
    private Transform?[] _skirts = [];
    private Transform[] _contactJoints = [];
    private Vector3[] _contactPoints = [];
    private float[] _contactRadii = [];

    [NotCopied] private Quaternion[] _restRotations = [];
    [NotCopied] private Vector3 _bodyRest;
    [NotCopied] private Vector3[] _eyeScales = [];
    [NotCopied] private Quaternion[] _skirtRest = [];
    [NotCopied] private PoseBuffer? _current, _previous, _blended;
    [NotCopied] private Animator? _animator;
    [NotCopied] private RenderSystem? _renders;

    /// <summary>The body's lengths, which poses fit themselves to.</summary>
    public RigShape Shape { get; set; }

    /// <summary>Where a carried child sits (in the arms of the hold pose); null for rigs that carry nothing.</summary>
    public Transform? Carry { get; set; }

    /// <summary>The motion shown last frame (the current state's).</summary>
    public RigMotion Motion { get; private set; }

    /// <summary>The transform a joint turns, or null when this rig has no such joint (wings).</summary>
    public Transform? Joint(RigJoint joint) => _joints[(int)joint];

    /// <summary>Builder use: which transform is a joint.</summary>
    public void SetJoint(RigJoint joint, Transform transform) => _joints[(int)joint] = transform;

    /// <summary>Builder use: eyes that squash shut to blink (every costume's pair).</summary>
    public void AddEyes(params Transform[] eyes) => _eyes = [.. _eyes, .. eyes];

    /// <summary>Builder use: a skirt's pivot at the waist, tipped with the thighs so a seated or kicking leg lifts the hem
    /// (also on a rig already posing: a dress put on later).</summary>
    public void AddSkirt(Transform pivot)
    {
        _skirts = [.. _skirts, pivot];
        if (_current is not null) _skirtRest = [.. _skirtRest, pivot.LocalRotation];
    }

    /// <summary>Builder use: a point (in <paramref name="joint"/>'s space) of a surface of <paramref name="radius"/> that may touch the ground.</summary>
    public void AddContact(Transform joint, Vector3 point, float radius = 0f)
    {
        _contactJoints = [.. _contactJoints, joint];
        _contactPoints = [.. _contactPoints, point];
        _contactRadii = [.. _contactRadii, radius];
    }

    /// <summary>Poses the rig now (after changing the animator outside the frame, or before the first frame).</summary>
    public void Refresh()
    {
        if (_current is null) Capture();
        Pose();
    }

    protected override void OnCreated() => Capture();

    // The parts a pose turns carry no colliders and steer nothing: a world nobody draws keeps them at rest.
    protected override void OnAfterFrame()
    {
        _renders ??= World.System<RenderSystem>();
        if (!_renders.Undrawn) Pose();
    }

    private void Capture()
    {
        _restRotations = new Quaternion[_joints.Length];
        for (int i = 0; i < _joints.Length; i++) _restRotations[i] = _joints[i]?.LocalRotation ?? Quaternion.Identity;
        _bodyRest = _joints[(int)RigJoint.Body]?.LocalPosition ?? Vector3.Zero;
        _eyeScales = Array.ConvertAll(_eyes, e => e?.LocalScale ?? Vector3.One);
        _skirtRest = Array.ConvertAll(_skirts, s => s?.LocalRotation ?? Quaternion.Identity);
        _current = new PoseBuffer();
        _previous = new PoseBuffer();
        _blended = new PoseBuffer();
    }

    private void Pose()
    {
        _animator ??= GetComponent<Animator>();
        var animator = _animator;
        var shape = Shape;
        float mood = animator?.Controller?.FindParameter(MoodId) is { Type: AnimatorParameterType.Float } ? animator.GetFloat(MoodId) : 0f;
        var style = WalkStyle.ForMood(mood);

        var state = animator?.CurrentState;
        Motion = MotionFor(state);
        Poses.Sample(Motion, animator?.Phase ?? 0f, shape, style, _current!);
        var pose = _current!;
        if (animator is { IsInTransition: true, PreviousState: { } previous })
        {
            Poses.Sample(MotionFor(previous), animator.PreviousPhase, shape, style, _previous!);
            _blended!.Blend(_previous!, _current!, animator.BlendWeight);
            pose = _blended;
        }
        Apply(pose, animator?.StateTime ?? 0f);
    }

    private static RigMotion MotionFor(AnimatorState? state) =>
        state is not null && MotionOfState.TryGetValue(state.Id, out var motion) ? motion : RigMotion.Idle;

    private void Apply(PoseBuffer pose, float stateTime)
    {
        for (int i = 0; i < _joints.Length; i++)
        {
            var joint = _joints[i];
            if (joint is null) continue;
            var angles = pose.Angles[i];
            if (IsLeft((RigJoint)i)) angles = new Vector3(angles.X, -angles.Y, -angles.Z);
            joint.LocalRotation = _restRotations[i] * Angles.ToQuaternion(angles);
        }
        // Wings flutter a little whatever the pose, on the state's own clock so a frozen animator freezes them too.
        if (_joints[(int)RigJoint.WingL] is { } wingL && _joints[(int)RigJoint.WingR] is { } wingR)
        {
            float flutter = 6f * MathF.Sin(stateTime * 5f);
            wingL.LocalRotation *= Angles.ToQuaternion(0f, -flutter, 0f);
            wingR.LocalRotation *= Angles.ToQuaternion(0f, flutter, 0f);
        }
        Blink(pose.EyesClosed, stateTime);
        float thighs = Math.Clamp(0.5f * (pose[RigJoint.HipL].X + pose[RigJoint.HipR].X), -70f, 25f);
        for (int i = 0; i < _skirts.Length; i++)
            if (_skirts[i] is { } skirt) skirt.LocalRotation = _skirtRest[i] * Angles.ToQuaternion(thighs * 0.5f, 0f, 0f);

        if (_joints[(int)RigJoint.Body] is not { } body) return;
        float hip = Shape.HipHeight;
        var shifted = _bodyRest + new Vector3(pose.Shift.X * hip, 0f, pose.Shift.Y * hip);
        float lowest = LowestContact(body, shifted);
        body.LocalPosition = shifted + new Vector3(0f, -lowest + pose.Lift * hip, 0f);
    }

    private static bool IsLeft(RigJoint joint) => joint is RigJoint.ShoulderL or RigJoint.ElbowL or RigJoint.HipL or RigJoint.KneeL or RigJoint.WingL;

    /// <summary>
    /// Height of the lowest contact surface above the character's origin, in the origin's own units, with the body
    /// at <paramref name="bodyPosition"/>. Each point climbs its parts' local placements up to the origin, so posing
    /// never needs a world matrix: those are left for whoever draws the parts.
    /// </summary>
    private float LowestContact(Transform body, Vector3 bodyPosition)
    {
        if (_contactJoints.Length == 0) return 0f;
        var root = Transform;
        float lowest = float.MaxValue;
        for (int i = 0; i < _contactJoints.Length; i++)
        {
            float y = InRoot(_contactJoints[i], _contactPoints[i], root, body, bodyPosition).Y - _contactRadii[i];
            if (y < lowest) lowest = y;
        }
        return lowest;
    }

    private static Vector3 InRoot(Transform joint, Vector3 point, Transform root, Transform body, Vector3 bodyPosition)
    {
        var inRoot = point;
        for (var t = joint; t != root; t = t.Parent)
        {
            // A contact on a part that is not the character's own (never built so) is measured through the world.
            if (t is null) return Vector3.Transform(Vector3.Transform(point, joint.LocalToWorld), root.WorldToLocal);
            inRoot = (t == body ? bodyPosition : t.LocalPosition) + Vector3.Transform(inRoot * t.LocalScale, t.LocalRotation);
        }
        return inRoot;
    }

    private void Blink(float closed, float stateTime)
    {
        if (_eyes.Length == 0) return;
        // A quick blink every few seconds of the state's own time.
        float cycle = stateTime / 3.3f;
        float blink = cycle - MathF.Floor(cycle) > 0.96f ? 1f : 0f;
        float open = 1f - 0.9f * MathF.Max(closed, blink);
        for (int i = 0; i < _eyes.Length; i++)
            if (_eyes[i] is { } eye) eye.LocalScale = _eyeScales[i] with { Y = _eyeScales[i].Y * open };
    }
}
