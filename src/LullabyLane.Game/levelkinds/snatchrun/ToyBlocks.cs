using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>
/// A stack of toy blocks, each a physics body held still until the runner bumps the stack: then a puff, and the
/// blocks tumble away under physics, nudged forward and apart so the bump reads as a scatter rather than a slump.
/// </summary>
public sealed class ToyBlocks : Component
{
    /// <summary>How hard a bump sends the blocks off: forward, up and out to the sides, in units a second.</summary>
    public const float Forward = 3f, Up = 2.5f, Spread = 1.6f;

    /// <summary>Seconds after a bump before the blocks shrink away: one that rolled off the ramp would fall for ever.</summary>
    public const float ClearAfter = 2.5f, ShrinkSeconds = 0.4f;

    public List<Rigidbody> rigidbodies = [];

    [NotCopied] private Action? _clear;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        bool first = rigidbodies.Exists(b => b.IsAlive() && b.IsKinematic);
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, Transform.Position + Vector3.UnitY, Vector3.Zero, null, false, false);
        foreach (var block in rigidbodies)
        {
            if (!block.IsAlive() || !block.IsKinematic) continue;
            block.IsKinematic = false;
            var from = block.Transform.Position - Transform.Position;
            block.Velocity = new Vector3(from.X * Spread * 2f + World.Random.Range(-Spread, Spread) * 0.5f, Up + from.Y, Forward);
            block.AngularVelocity = World.Random.InsideUnitSphere * 6f;
        }
        if (first) CallAfter(ClearAfter, _clear ??= Clear);
    }

    private void Clear()
    {
        foreach (var block in rigidbodies)
        {
            if (!block.IsAlive()) continue;
            block.Transform.Scale(0f, ShrinkSeconds).SwitchOffOnComplete(block.Object);
        }
    }
}
