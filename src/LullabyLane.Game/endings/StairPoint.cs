/*
 * Turns the climber's first entry into a step's trigger into one UpdateEvolution call, which shows
 * the next model and may stop the climb.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Endings;

/// <summary>A step's trigger: the climbing baby (tagged "Evolution") grows up here, once.</summary>
public sealed class StairPoint : Component
{
    public const string ClimberTag = "Evolution";

    public BoxCollider? boxCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != ClimberTag || boxCollider is null || !boxCollider.Enabled) return;
        // Switched off before the call, so a repeat entry fails the Enabled check above and one
        // step cannot advance evolutionIndex twice.
        boxCollider.Enabled = false;
        GameManager.SetInstance();
        GameManager.Instance?.stairsEnding?.UpdateEvolution();
    }
}
