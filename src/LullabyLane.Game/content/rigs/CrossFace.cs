using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// A second, cross face on a rig (a frown under angry brows) that takes over from its calm one once the rig has
/// played its kick, and keeps it: whoever brushed someone off does not smile about it a moment later.
/// </summary>
public sealed class CrossFace : Component
{
    /// <summary>The animator state that makes the face cross.</summary>
    public const string CrossState = nameof(RigMotion.Kick);

    public Animator? Animator;

    public SceneObject[] Calm = [];

    public SceneObject[] Cross = [];

    public bool IsCross { get; private set; }

    protected override void OnAfterFrame()
    {
        if (IsCross || Animator is null || !Animator.IsInState(CrossState)) return;
        IsCross = true;
        foreach (var part in Calm) part.SetActive(false);
        foreach (var part in Cross) part.SetActive(true);
    }
}
