using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>Keeps up with a target along the track: eases its depth toward the target's (plus the offset's), keeping its own x and y.</summary>
public sealed class ItemFollow : Component
{
    public Transform? Target;
    public System.Numerics.Vector3 offset;

    protected override void OnAfterFrame()
    {
        if (!Target.IsAlive()) return;
        var p = Transform.Position;
        float goal = Target!.Position.Z + offset.Z;
        Transform.Position = p with { Z = p.Z + (goal - p.Z) * MathF.Min(1f, 2f * World.Time.DeltaTime) };
    }
}
