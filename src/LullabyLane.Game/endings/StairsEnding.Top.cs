using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Endings;

// The top of the stairs: the spin wheel's tap and the three short scenes it leads to, each ending the level.
public sealed partial class StairsEnding
{
    /// <summary>Seconds of the walk to each top scene.</summary>
    public const float SceneWalkSeconds = 5f;

    /// <summary>Seconds the kiss or the dance at the top is held before the level completes.</summary>
    public const float SceneHoldSeconds = 4f;

    private Animator Top => B[evolutionIndex];

    private static readonly Key[] StopKeys = [Key.Space, Key.Enter, Key.PadSouth];

    /// <summary>Opens the spin panel; the next press anywhere stops the arrow.</summary>
    public void EnableSpin()
    {
        Level.endingSpinPanel?.Object.SetActive(true);
        canSpin = true;
    }

    protected override void OnFrame()
    {
        if (!canSpin) return;
        var input = World.System<InputSystem>();
        // Space, Enter or a gamepad's south button stop it as a tap does, so the wheel needs no pointer.
        if (!input.PointerPressed && !input.AnyKeyPressed(StopKeys)) return;
        var spin = Level.endingSpinPanel;
        if (spin?.arrowPlayer is { } player) player.Enabled = false;
        int m = spin?.Multiplier() ?? EndingSpin.OtherPrize;
        SpinDecision(m);
        canSpin = false;
    }

    /// <summary>3 plays the billionaire scene, 5 the bed scene, anything else the dance.</summary>
    public void SpinDecision(int multiplier)
    {
        switch (multiplier)
        {
            case 3: OnBillionaireScene(); break;
            case 5: OnNaughtyScene(); break;
            default: OnDanceScene(); break;
        }
        Level.endingCam?.SetActive(false);
        if (cam is not null) cam.LookAt = Player.babiesHolder;
        CallAfter(0f, () => Level.endingSpinPanel?.Object.SetActive(false));
    }

    /// <summary>The grown baby walks <paramref name="p"/> in <paramref name="time"/> seconds, facing its end from the start.</summary>
    public void Move(ExtraPath? p, float time, Action? onComplete)
    {
        var holder = Player.babiesHolder;
        if (p is null || holder is null || p.SmoothPoints.Count == 0) return;
        Top.SetTrigger("Walk");
        holder.Path(p.SmoothPoints.ToArray(), time, PathType.Linear, PathMode.Full3D, 10).OnComplete(() => onComplete?.Invoke());
        holder.LookAt(p.SmoothPoints[^1]);
    }

    /// <summary>A date with a rich girl, sealed with a kiss.</summary>
    public void OnBillionaireScene() => Move(Option1Path, SceneWalkSeconds, () =>
    {
        RichGirl?.SetTrigger("kiss");
        if (RichGirl is not null) Hearts(RichGirl.Transform.Position + Vector3.UnitY);
        Top.SetTrigger("kiss");
        CallAfter(SceneHoldSeconds, () => Level.LvlComplete(0f));
    });

    /// <summary>A cosy evening at home: the grown baby sits on the bed and the player picks what the two do.</summary>
    public void OnNaughtyScene() => Move(Option2Path, SceneWalkSeconds, () =>
    {
        Top.SetTrigger("Walk");
        var holder = Player.babiesHolder!;
        var spot = BedPosition?.Position ?? holder.Position;
        holder.Move(spot, 1f).OnComplete(() =>
        {
            Top.SetTrigger("Idle");
            Level.ActionPanel?.SetActive(true);
        });
    });

    public void OnDanceScene() => Move(Option3Path, SceneWalkSeconds, () =>
    {
        Top.SetTrigger("dance");
        CallAfter(SceneHoldSeconds, () => Level.LvlComplete(0f));
    });

    /// <summary>They dance together, face to face.</summary>
    public void Dance()
    {
        if (bedGirl is null) return;
        var me = Top.Transform;
        me.Rotate(new Vector3(0f, -90f, 0f), 0.5f);
        bedGirl.Transform.Rotate(new Vector3(0f, 100f, 0f), 0.5f);
        me.MoveX(me.Position.X + 0.15f, 0.2f);
        bedGirl.Transform.MoveX(bedGirl.Transform.Position.X - 0.15f, 0.2f);
        BedHearts();
        bedGirl.SetTrigger("dance");
        Top.SetTrigger("dance");
        EndAction();
    }

    /// <summary>A pillow fight: she swings, he tumbles over laughing.</summary>
    public void Kick()
    {
        bedGirl?.SetTrigger("kick");
        CallAfter(0.1f, () => Top.SetTrigger("hit"));
        EndAction();
    }

    /// <summary>Breakfast in bed: she serves it, he sits up for it.</summary>
    public void On_XXXX_Job()
    {
        bedGirl?.SetTrigger("job");
        BedHearts();
        var me = Top.Transform;
        me.MoveZ(me.Position.Z + 0.2f, 0.2f);
        Top.SetTrigger("Sit");
        EndAction();
    }

    /// <summary>A peck on the cheek.</summary>
    public void Kiss()
    {
        var me = Top.Transform;
        me.MoveZ(me.Position.Z + 0.08f, 0.2f);
        Top.SetTrigger("kiss");
        bedGirl?.SetTrigger("kiss");
        BedHearts();
        EndAction();
    }

    private void BedHearts()
    {
        if (bedGirl is not null) Hearts(bedGirl.Transform.Position + new Vector3(0.1f, 0f, 0f));
    }

    private void EndAction()
    {
        rotationCam?.SetActive(true);
        Level.LvlComplete(5f);
    }

    private static void Hearts(Vector3 at) => Spawn(ParticleType.HeartStream, at);
}
