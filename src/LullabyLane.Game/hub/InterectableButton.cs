using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Hub;

/// <summary>A floor button that, stepped on, lays a pair of gates open or pops a boxing glove out of its toy box.</summary>
public sealed class InterectableButton : Component
{
    public enum InterectableType
    {
        BoxingGlove = 0,
        Gate = 1,
    }

    /// <summary>Where the glove's punch ends, in world x, and how long the spring gets (its z scale).</summary>
    public const float PunchX = 1.5f, SpringLength = 13f;

    /// <summary>How both gates lie once open.</summary>
    public static readonly Vector3 OpenGateAngles = new(-90f, 0f, -180f);

    public InterectableType type { get; set; }

    public SceneObject? glove { get; set; }

    public SceneObject? spring { get; set; }

    public SceneObject? Gate1 { get; set; }

    public SceneObject? Gate2 { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        Transform.LocalMoveY(-0.8f, 0.3f);
        if (type == InterectableType.Gate) OpenGate();
        else LaunchPunch();
    }

    public void LaunchPunch()
    {
        if (glove.IsAlive()) glove!.Transform.MoveX(PunchX, 0.5f);
        if (spring.IsAlive()) spring!.Transform.ScaleZ(SpringLength, 0.5f);
    }

    public void OpenGate()
    {
        foreach (var gate in new[] { Gate1, Gate2 })
            if (gate.IsAlive()) gate!.Transform.Rotate(OpenGateAngles, 1f);
    }
}
