using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>Swings a door leaf on its hinge open while its animator is in the "Open" state.</summary>
public sealed class DoorSwing : Component
{
    public const string OpenState = "Open";

    public Animator? Door;

    public Transform? Hinge;

    public float OpenDegrees = -105f, DegreesPerSecond = 140f;

    [NotCopied] private float _yaw;

    /// <summary>The animator of a door: closed until the trigger "Open", then open until the trigger "Close".</summary>
    public static AnimatorController Controller => LazyController.Value;

    private static readonly Lazy<AnimatorController> LazyController = new(() =>
    {
        var c = new AnimatorController("Door");
        c.AddState("Closed");
        c.AddState(OpenState);
        c.AddTrigger("Open");
        c.AddTrigger("Close");
        c.AddTransition("Closed", OpenState).OnTrigger("Open");
        c.AddTransition(OpenState, "Closed").OnTrigger("Close");
        return c;
    });

    protected override void OnFrame()
    {
        if (Door is null || Hinge is null) return;
        float goal = Door.IsInState(OpenState) ? OpenDegrees : 0f;
        float step = DegreesPerSecond * World.Time.DeltaTime;
        _yaw = _yaw < goal ? MathF.Min(goal, _yaw + step) : MathF.Max(goal, _yaw - step);
        Hinge.LocalEulerAngles = new System.Numerics.Vector3(0f, _yaw, 0f);
    }
}
