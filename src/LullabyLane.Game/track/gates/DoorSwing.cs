using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track;

/// <summary>Swings a door's two leaves after its animator: open while the animator is in "Open", shut otherwise.</summary>
public sealed class DoorSwing : Component
{
    public const float OpenAngle = 100f, SwingRate = 6f;

    public Animator? DoorAnim;
    public Transform? LeftLeaf;
    public Transform? RightLeaf;

    [NotCopied] private float _angle;

    protected override void OnFrame()
    {
        float goal = DoorAnim.IsAlive() && DoorAnim!.IsInState("Open") ? OpenAngle : 0f;
        _angle += (goal - _angle) * MathF.Min(1f, SwingRate * World.Time.DeltaTime);
        // The leaves swing away from the runner, each on its hinge at the door's edge.
        if (LeftLeaf.IsAlive()) LeftLeaf!.LocalEulerAngles = new Vector3(0f, -_angle, 0f);
        if (RightLeaf.IsAlive()) RightLeaf!.LocalEulerAngles = new Vector3(0f, _angle, 0f);
    }
}
