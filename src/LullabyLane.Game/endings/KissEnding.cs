using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The bride's ending: she walks up the aisle to the groom. A bar more than half full at the finish line wins a kiss and
/// the level; half or less, and the groom brushes her off with a comic shove and she tumbles over: the level is lost.
/// </summary>
public sealed class KissEnding : Component
{
    /// <summary>Seconds of the walk to the groom.</summary>
    public const float WalkSeconds = 5f;

    /// <summary>The kiss needs a fill above this.</summary>
    public const float KissAbove = 0.5f;

    public Animator? Groom;

    public ExtraPath? path;

    /// <summary>Shown when they kiss: a camera circling the couple.</summary>
    public SceneObject? rotationalCamera;

    /// <summary>The bar's fill when the ending started; nothing later changes the outcome.</summary>
    public float imgFill;

    private static GameManager Level => GameManager.Instance!;

    public void StartEnding()
    {
        var level = Level;
        imgFill = level.playerBar.FillImg.FillAmount;
        level.playerBar.Object.SetActive(false);
        var bride = level.Player.Motheranim;
        if (bride is null || path is null) return;
        level.movingCamera.Target = bride.Transform;
        bride.SetTrigger(level.Player.Walk);
        bride.Transform.Path(path.SmoothPoints.ToArray(), WalkSeconds, PathType.Linear, PathMode.Full3D, 10).OnComplete(MakeDecision);
    }

    public void MakeDecision()
    {
        Level.Player.Motheranim?.SetTrigger(Level.Player.idle);
        CallAfter(1f, imgFill <= KissAbove ? DoKick : DoKiss);
    }

    public void DoKiss()
    {
        if (Groom is not null)
            ParticleManager.Instance?.spawnParticles(ParticleType.HeartStream, Groom.Transform.Position + new Vector3(0f, 1f, -0.2f), Vector3.Zero, null, false, false);
        Groom?.SetTrigger("kiss");
        Pose("kiss");
        rotationalCamera?.SetActive(true);
        Level.LvlComplete(5f);
    }

    // A stop that found her already standing leaves its trigger waiting; it must not cut the moment short.
    private static void Pose(string trigger)
    {
        var bride = Level.Player.Motheranim;
        bride?.ResetTrigger(Level.Player.idle);
        bride?.SetTrigger(trigger);
    }

    public void DoKick()
    {
        Groom?.SetTrigger("kick");
        CallAfter(0.4f, () =>
        {
            var bride = Level.Player.Motheranim;
            Pose("groinHit");
            if (bride is not null)
                ParticleManager.Instance?.spawnParticles(ParticleType.Poof, bride.Transform.Position + new Vector3(0f, 0.6f, 0f), Vector3.Zero, null, false, false);
        });
        CallAfter(5f, () => Level.LvlFailOnEnd());
    }
}
