using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.LevelKinds.BabyRaise;

/// <summary>
/// The dad scene of a baby-raise level: the candidates on the lane, the walk with the chosen one to the love sofa,
/// the curtains closing with hearts rising and the race switched on; when the race is over the curtains open, the
/// mother and baby walk on, and the dad's mark takes effect on the bar (a good dad half a bar up, a bad one turns
/// her evil).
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

    protected override void OnEnabled()
    {
        GameManager.SetInstance();
        if (Swarm is { } swarm) swarm.OnSpermGameEnd += ResetSofa;
    }

    protected override void OnDisabled()
    {
        if (Swarm is { } swarm) swarm.OnSpermGameEnd -= ResetSofa;
    }

    private static SpermRace.SpermController? Swarm => GameManager.Instance.OrNull()?.spermController.OrNull();

    public void DisableAllColliders()
    {
        foreach (var dad in Dads)
            if (dad.IsAlive() && dad.collider.IsAlive()) dad.collider!.Enabled = false;
    }

    public void OnPicked(ItemType type, Action? onEnd)
    {
        var runner = GameManager.Instance.OrNull()?.Player.OrNull();
        if (runner is null || !path.IsAlive()) return;
        runner.TempStop = false;
        runner.ExtraPath(path!, () =>
        {
            onEnd?.Invoke();
            OnEnd(type);
        });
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
        var level = GameManager.Instance.OrNull();
        var set = leftCurtain.OrNull()?.Transform.Parent?.Position ?? Transform.Position;
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.HeartStream, new Vector3(0f, set.Y + 2f, set.Z - 3f), default, null, false, false);
        level?.Player.OrNull()?.BabyAnim.OrNull()?.Object.SetActive(true);
        level?.playerBar.OrNull()?.Object.SetActive(false);
        foreach (var dad in Dads)
            if (dad.IsAlive()) dad.Object.SetActive(false);
        tempType = type;
        level?.EnableSpermGame();
    }

    public void ResetSofa() => Delay(() =>
    {
        var level = GameManager.Instance.OrNull();
        var runner = level?.Player.OrNull();
        if (runner is not null)
        {
            runner.TempStop = false;
            runner.BabyAnim.OrNull()?.SetTrigger("Crawl");
            runner.Motheranim.OrNull()?.SetTrigger("Walk");
            runner.Motheranim.OrNull()?.SetFloat("val", 0f);
        }
        level?.playerBar.OrNull()?.Object.SetActive(true);
        Draw(leftCurtain, Open);
        Draw(RightCurtain, Open);
        LoveSofa.OrNull()?.SetActive(false);
        OnDadSelect(tempType);
    }, ResumeDelay);

    public void OnDadSelect(ItemType type)
    {
        var bar = GameManager.Instance.OrNull()?.playerBar.OrNull();
        if (bar is null) return;
        if (type == ItemType.Bad) bar.BecomeEvil();
        else bar.Updatebar(GoodDadBar);
    }

    /// <summary>Waits <paramref name="t"/> seconds of game time, then runs <paramref name="callback"/>.</summary>
    public DelayedCall Delay(Action? callback, float t) => CallAfter(t, callback);

    private static ValueTween<Vector3>? Draw(SceneObject? curtain, float width) =>
        curtain.IsAlive() ? curtain!.Transform.Scale(new Vector3(width, 1f, 1f), CurtainSeconds) : null;
}
