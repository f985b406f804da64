using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Track.Costumes;

/// <summary>
/// The mother's walk and the baby's answer to each costume: the baby crawls, walks sadly, walks or struts beside
/// her, or in the evil costume goes off crying with something else in its place. The costume entries' events call
/// these reactions.
/// </summary>
public sealed class Mother : Component
{
    /// <summary>The mother's walk style parameter: 0 neutral, 0.25 good, 0.5 bad, 1 evil.</summary>
    public const string WalkStyle = "val";

    /// <summary>The baby that goes with her.</summary>
    public Animator? Baby;

    /// <summary>What stands in the baby's place in the evil costume.</summary>
    public Transform? babyPos;

    /// <summary>The crying effect.</summary>
    public SceneObject? MainBabyCryParticle;

    /// <summary>The runner whose walk she sets and whose rides the baby takes; handed down as the runner is built.</summary>
    public PlayerMovement? Runner;

    /// <summary>The mother's animator state whose end is her fall's end.</summary>
    public const string FallState = "Drop";

    [NotCopied] private bool _falling, _fallOver;

    protected override void OnFirstFrame()
    {
        if (Runner is null) throw new InvalidOperationException($"The mother '{Name}' has no runner wired; her walk and the baby's answers would reach nobody");
        SoundManager.Instance.OrNull()?.StopBabyCry();
    }

    // The rigs' animations carry no events, so the end of the fall is seen here, once each time she falls. A fall that
    // plays out while she runs ends in her walk; one cut short by another pose, or ending while she is halted (the
    // finish, a fail), only ends the fall, so falls are seen again without spoiling the pose she was given.
    protected override void OnAfterFrame()
    {
        var player = Player;
        var mother = player?.Motheranim.OrNull();
        if (player is null || mother is null) return;
        if (!mother.IsInState(FallState))
        {
            if (_falling && !_fallOver) player.canFall = true;
            _falling = _fallOver = false;
            return;
        }
        _falling = true;
        if (_fallOver || mother.NormalizedTime < 1f) return;
        _fallOver = true;
        if (player.TempStop) player.canFall = true;
        else OnFallingEnd();
    }

    public void OnEvil()
    {
        if (!BabyIsFree) return;
        SoundManager.Instance.OrNull()?.PlayBabyCry(SoundType.BabyCrying, 0.35f);
        SetWalk(1f);
        Baby!.Object.SetActive(false);
        ShowStandIn(true);
    }

    public void OnBad()
    {
        SoundManager.Instance.OrNull()?.StopBabyCry();
        SetWalk(0.5f);
        if (!Baby.IsAlive()) return;
        ShowStandIn(false);
        MainBabyCryParticle.OrNull()?.SetActive(true);
        ShowBaby("SadWalk");
    }

    public void OnNeutral()
    {
        SoundManager.Instance.OrNull()?.StopBabyCry();
        SetWalk(0f);
        Calm("Crawl");
    }

    public void OnGood()
    {
        SetWalk(0.25f);
        Calm("Walk");
    }

    public void OnAngel()
    {
        SetWalk(0.25f);
        Calm("CatWalk");
    }

    /// <summary>The fall animation ended: falls may be detected again and both walk on.</summary>
    public void OnFallingEnd()
    {
        var player = Player;
        if (player is null) return;
        player.canFall = true;
        player.Motheranim.OrNull()?.SetTrigger(player.Walk);
        if (BabyIsFree) player.BabyAnim.OrNull()?.SetTrigger(player.Walk);
    }

    private void Calm(string babyTrigger)
    {
        if (!Baby.IsAlive()) return;
        ShowStandIn(false);
        MainBabyCryParticle.OrNull()?.SetActive(false);
        ShowBaby(babyTrigger);
    }

    private void ShowBaby(string trigger)
    {
        if (!BabyIsFree) return;
        Baby!.Object.SetActive(true);
        Baby.SetTrigger(trigger);
    }

    private void ShowStandIn(bool show)
    {
        if (babyPos.IsAlive()) babyPos!.Object.SetActive(show);
    }

    private void SetWalk(float style) => Player?.Motheranim.OrNull()?.SetFloat(WalkStyle, style);

    private PlayerMovement? Player => Runner.OrNull();

    /// <summary>The baby is there and not riding: neither the car nor the wings show.</summary>
    private bool BabyIsFree
    {
        get
        {
            if (!Baby.IsAlive()) return false;
            var player = Player;
            return player is null || (!Shown(player.car) && !Shown(player.Wings));
        }
    }

    private static bool Shown(SceneObject? part) => part.IsAlive() && part!.ActiveInHierarchy;
}
