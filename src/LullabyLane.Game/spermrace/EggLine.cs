using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.SpermRace;

/// <summary>The race's finish line: the swarm crossing it starts the egg ending, once.</summary>
public sealed class EggLine : Component
{
    public SpermEnding? ending;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        ending.OrNull()?.OnEndingStart();
    }
}
