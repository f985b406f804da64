using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Gates;

/// <summary>A door on the track that swings open as the runner comes and closes behind her.</summary>
public sealed class AutoGate : Component
{
    public Animator? DoorAnim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer()) DoorAnim.OrNull()?.SetTrigger("Open");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsPlayer()) DoorAnim.OrNull()?.SetTrigger("Close");
    }
}
