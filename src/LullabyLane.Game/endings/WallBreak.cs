using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Endings;

/// <summary>
/// A brick wall across the track. The runner stops at it, the baby she carries flips up and over, a second baby
/// charges the wall from the far side and flops down as the bricks tumble under physics, and the run goes on.
/// </summary>
public sealed class WallBreak : Component
{
    /// <summary>Seconds from the contact to the release of the bricks: before the charging baby reaches the wall.</summary>
    public const float ReleaseDelay = 0.8f;

    /// <summary>How high above where it is carried the baby's flip goes.</summary>
    public const float FlipHeight = 1f;

    /// <summary>A brick this far below the foot of the wall has fallen off the ramp: it is put away instead of falling for good.</summary>
    public const float LostDepth = 2f;

    /// <summary>Seconds after the release when the bricks still on the ramp are stilled: the runner is far past them by then.</summary>
    public const float SettleSeconds = 6f;

    /// <summary>The bricks, held in place (kinematic) until the wall breaks.</summary>
    public Rigidbody[] bricks = [];

    /// <summary>The baby that charges the wall; hidden until then.</summary>
    public Animator? Baby;

    /// <summary>The wall's own trigger; off after the first contact.</summary>
    public BoxCollider? box;

    protected override void OnCreated() => box ??= GetComponent<BoxCollider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player" || box is null || !box.Enabled) return;
        box.Enabled = false;
        StartHittingWall();
    }

    public void StartHittingWall()
    {
        GameManager.SetInstance();
        var runner = GameManager.Instance?.Player;
        if (runner is null) return;
        if (Baby is not null)
        {
            Baby.Object.SetActive(true);
            var p = Baby.Transform.Position;
            Baby.Transform.Position = new Vector3(runner.Transform.Position.X, p.Y, p.Z);
        }
        runner.TempStop = true;
        runner.canFollowMe = false;

        if (runner.BabyAnim is { } carried)
        {
            carried.SetTrigger("WallFlip");
            var flip = carried.Transform;
            float rest = flip.Position.Y;
            flip.MoveY(rest + FlipHeight, 1.5f).OnComplete(() => flip.MoveY(rest, 1f).OnComplete(() =>
            {
                runner.TempStop = false;
                runner.canFollowMe = true;
                carried.SetTrigger("Run");
            }));
        }
        else CallAfter(2.5f, () => { runner.TempStop = false; runner.canFollowMe = true; });

        if (Baby is not null)
        {
            Baby.SetTrigger("Run");
            Baby.Transform.LocalMoveZ(0f, 1f).OnComplete(() => Baby.SetTrigger("die"));
        }
        StartRoutine(DelayWall());
    }

    public IEnumerator DelayWall()
    {
        yield return Wait.Seconds(ReleaseDelay);
        EnableRagDoll();
        // Loose bricks that leave the ramp would fall for the rest of the level, keeping the physics awake every
        // step; the ones left lying are frozen once the runner has gone, so a broken wall costs nothing after.
        float floor = Transform.Position.Y - LostDepth;
        for (float t = 0f; t < SettleSeconds; t += 0.25f)
        {
            foreach (var brick in bricks)
                if (brick.IsAlive() && brick.Enabled && brick.Transform.Position.Y < floor) PutAway(brick);
            yield return Wait.Seconds(0.25f);
        }
        foreach (var brick in bricks)
            if (brick.IsAlive()) brick.IsKinematic = true;
    }

    /// <summary>
    /// Takes a lost brick out of the physics and out of sight. Its object stays active: hiding it would change the set
    /// of parts the wall's palette draws and so build and upload a new mesh for each brick lost; a look folded to a
    /// point stays in the palette and draws nothing.
    /// </summary>
    private static void PutAway(Rigidbody brick)
    {
        brick.Enabled = false;
        if (brick.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (brick.GetComponentInChildren<MeshRenderer>() is not { } look) return;
        look.CastsShadow = false;
        look.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Lets the bricks go: each falls under physics with a nudge outward from the middle of the wall, so the wall bursts rather than slumps.</summary>
    public void EnableRagDoll()
    {
        var random = World.Random;
        foreach (var brick in bricks)
        {
            if (!brick.IsAlive()) continue;
            brick.IsKinematic = false;
            float side = brick.Transform.Position.X - Transform.Position.X;
            brick.Velocity = new Vector3(side * random.Range(1.2f, 2.4f), random.Range(0.5f, 2f), random.Range(-0.5f, 2.5f));
            brick.AngularVelocity = random.InsideUnitSphere * 4f;
        }
    }
}
