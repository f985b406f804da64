using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.LevelKinds.BabyRaise;

/// <summary>
/// A candidate dad standing on the lane with a good or bad icon over him. The mother runs into one and stops; he walks
/// to her side, turns about and is picked, and she turns with him towards the sofa to walk him there.
/// </summary>
public sealed class DadData : Component
{
    /// <summary>Seconds of his walk to her side, his turn about, and her turn with him.</summary>
    public const float WalkSeconds = 1f, TurnSeconds = 0.5f, TogetherSeconds = 1f;

    public DadSceneHandler? handler;
    public Collider? collider;
    public ItemType type;
    public Animator? anim;
    public IconHolder? holder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || !handler.IsAlive()) return;
        handler!.DisableAllColliders();
        holder.OrNull()?.Object.SetActive(false);
        OnSelect();
    }

    public void OnSelect()
    {
        if (handler.OrNull()?.runner.OrNull() is not { } runner) return;
        runner.TempStop = true;
        var at = runner.Transform.Position;
        Transform.LookAt(new Vector3(at.X, Transform.Position.Y, at.Z));
        anim.OrNull()?.SetTrigger("Walk");
        runner.Motheranim.OrNull()?.SetTrigger(runner.idle);
        var beside = runner.husbandPosition.IsAlive() ? runner.husbandPosition!.Position : at;
        // He came facing her; about turned he stands beside her looking the way she does.
        Transform.Move(beside, WalkSeconds).OnComplete(() =>
            Transform.Rotate(new Vector3(0f, runner.Transform.EulerAngles.Y, 0f), TurnSeconds).OnComplete(() => Picked(runner)));
    }

    private void Picked(Runner.PlayerMovement runner)
    {
        anim.OrNull()?.SetTrigger("Picked");
        runner.Motheranim.OrNull()?.SetTrigger("picked");
        Transform.SetParent(runner.Transform, keepWorldPlacement: true);
        // Arm in arm they turn towards the sofa, so both walk there facing the way they go.
        float heading = handler.IsAlive() ? handler!.WalkHeading(runner.Transform.Position) : runner.Transform.EulerAngles.Y;
        runner.Transform.Rotate(new Vector3(0f, heading, 0f), TogetherSeconds)
            .OnComplete(() => handler.OrNull()?.OnPicked(type, () => Transform.SetParent(Home, keepWorldPlacement: true)));
    }

    /// <summary>Where he stood before he was picked: the dad scene's root.</summary>
    public Transform? Home;
}
