using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.SpermRace;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.LevelKinds.BabyRaise;

/// <summary>
/// The dad scene of a baby-raise level: the candidates on the lane, the walk with the chosen one to the love sofa,
/// the curtains closing with hearts rising and the race switched on; when the race is over the curtains open, the
/// mother and baby walk on, and the dad's mark takes effect on the bar (a good dad half a bar up, a bad one turns
/// her evil). The runner, the bar and the race it acts on are handed in as the level is built, and the level hears
/// the curtains shut through <see cref="OnCurtainsClosed"/>.
/// </summary>
public sealed class DadSceneHandler : Component
{
    /// <summary>The curtains' x scale drawn shut and drawn open; the seconds either takes.</summary>
    public const float Closed = 1.1f, Open = 0.3f, CurtainSeconds = 1f;

    /// <summary>Seconds after the race before the curtains open; the bar a good dad adds.</summary>
    public const float ResumeDelay = 2f, GoodDadBar = 0.5f;

    public List<DadData> Dads = [];
    public ExtraPath? path;
    public SceneObject? leftCurtain;
    public SceneObject? RightCurtain;
    public SceneObject? LoveSofa;
    public ItemType tempType;

    /// <summary>The level's runner, who meets the dads and walks one to the sofa.</summary>
    public PlayerMovement? runner;

    /// <summary>The level's bar, hidden during the race and moved by the dad's mark after it.</summary>
    public BarHandler? playerBar;

    /// <summary>The race the sofa scene leads into; the curtains open again when it ends.</summary>
    public SpermController? swarm;

    /// <summary>The curtains are shut over the sofa: the level goes over to the race.</summary>
    public Action? OnCurtainsClosed;

    protected override void OnCreated()
    {
        if (!runner.IsAlive() || !playerBar.IsAlive() || OnCurtainsClosed is null)
            throw new InvalidOperationException($"The dad scene '{Name}' has no runner, bar or race start wired; choosing a dad would lead nowhere");
    }

    protected override void OnEnabled()
    {
        if (swarm.OrNull() is { } race) race.OnSpermGameEnd += ResetSofa;
    }

    protected override void OnDisabled()
    {
        if (swarm.OrNull() is { } race) race.OnSpermGameEnd -= ResetSofa;
    }

    public void DisableAllColliders()
    {
        foreach (var dad in Dads)
            if (dad.IsAlive() && dad.collider.IsAlive()) dad.collider!.Enabled = false;
    }

    public void OnPicked(ItemType type, Action? onEnd)
    {
        if (runner.OrNull() is not { } mother || !path.IsAlive()) return;
        mother.TempStop = false;
        mother.ExtraPath(path!, () =>
        {
            OnEnd(type);
            SitDown(mother, onEnd);
        });
    }

    /// <summary>The yaw, in degrees, that faces the walk to the sofa from <paramref name="from"/>.</summary>
    public float WalkHeading(Vector3 from)
    {
        var first = path.IsAlive() && path!.Transform.ChildCount > 0 ? path.Transform.GetChild(0).Position : from;
        var way = new Vector3(first.X - from.X, 0f, first.Z - from.Z);
        return way.LengthSquared() < 1e-6f ? Transform.EulerAngles.Y : MathF.Atan2(way.X, way.Z) * (180f / MathF.PI);
    }

    // At the sofa the couple turn about to sit facing back down the lane, as the sofa does, while the curtains close.
    private void SitDown(PlayerMovement runner, Action? onEnd)
    {
        runner.Motheranim.OrNull()?.SetTrigger(runner.idle);
        runner.Transform.Rotate(new Vector3(0f, Transform.EulerAngles.Y + 180f, 0f), DadData.TurnSeconds).OnComplete(() => onEnd?.Invoke());
    }

    public void OnEnd(ItemType type)
    {
        Draw(RightCurtain, Closed);
        var closing = Draw(leftCurtain, Closed);
        if (closing is null) Closed_(type);
        else closing.Value.OnComplete(() => Closed_(type));
    }

    // The curtains are shut: hearts rise over the sofa and the level goes over to the race.
    private void Closed_(ItemType type)
    {
        var set = leftCurtain.OrNull()?.Transform.Parent?.Position ?? Transform.Position;
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.HeartStream, new Vector3(0f, set.Y + 2f, set.Z - 3f), default, null, false, false);
        runner.OrNull()?.BabyAnim.OrNull()?.Object.SetActive(true);
        playerBar.OrNull()?.Object.SetActive(false);
        foreach (var dad in Dads)
            if (dad.IsAlive()) dad.Object.SetActive(false);
        tempType = type;
        OnCurtainsClosed?.Invoke();
    }

    public void ResetSofa() => Delay(() =>
    {
        if (runner.OrNull() is { } mother)
        {
            mother.TempStop = false;
            mother.BabyAnim.OrNull()?.SetTrigger("Crawl");
            mother.Motheranim.OrNull()?.SetTrigger("Walk");
            mother.Motheranim.OrNull()?.SetFloat("val", 0f);
        }
        playerBar.OrNull()?.Object.SetActive(true);
        Draw(leftCurtain, Open);
        Draw(RightCurtain, Open);
        LoveSofa.OrNull()?.SetActive(false);
        OnDadSelect(tempType);
    }, ResumeDelay);

    public void OnDadSelect(ItemType type)
    {
        if (playerBar.OrNull() is not { } bar) return;
        if (type == ItemType.Bad) bar.BecomeEvil();
        else bar.Updatebar(GoodDadBar);
    }

    /// <summary>Waits <paramref name="t"/> seconds of game time, then runs <paramref name="callback"/>.</summary>
    public DelayedCall Delay(Action? callback, float t) => CallAfter(t, callback);

    private static ValueTween<Vector3>? Draw(SceneObject? curtain, float width) =>
        curtain.IsAlive() ? curtain!.Transform.Scale(new Vector3(width, 1f, 1f), CurtainSeconds) : null;
}
