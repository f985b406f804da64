using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.SpermRace;

/// <summary>
/// The race's end at the egg: the swarm is led to a point before the glowing pearl, every other swimmer bows out on
/// the way, the main one swims into the egg, the end camera shows it, and after a fade the race is over and the
/// level goes back to its run.
/// </summary>
public sealed class SpermEnding : Ending
{
    /// <summary>Seconds of each leg: to the point before the egg, then into it; and of the end camera's look.</summary>
    public const float LegSeconds = 2f, EndCameraSeconds = 2f;

    /// <summary>How far the egg swells in its pulse.</summary>
    public const float PulseScale = 1.2f;

    public Transform? Egg;
    public Transform? PlayerMovePoint;
    public Transform? EndCam;
    public Transform? mainSperm;
    public Transform? Player;

    [NotCopied] private bool _started;

    private SpermController? Swarm => RaceEvents.Of(World).Swarm.For(this, "race end");

    protected override void OnFirstFrame()
    {
        var swarm = Swarm;
        mainSperm = swarm?._mainSperm;
        Player = swarm?.movement.OrNull()?.Transform;
        AnimateEgg();
    }

    public void AnimateEgg()
    {
        if (!Egg.IsAlive()) return;
        Egg!.Scale(new Vector3(PulseScale), 1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
    }

    public override void OnEndingStart()
    {
        // The race's finish may be met twice (a revive on the line); the egg is reached once.
        if (_started) return;
        _started = true;
        base.OnEndingStart();
        if (Swarm?.movement.OrNull() is { } movement) movement.TempStop = true;
        MovePLayerToPoint();
    }

    public void MovePLayerToPoint()
    {
        if (!Player.IsAlive() || !PlayerMovePoint.IsAlive())
        {
            MoveSpermToEgg();
            return;
        }
        Player!.Move(PlayerMovePoint!.Position, LegSeconds).OnComplete(MoveSpermToEgg);
    }

    public void MoveSpermToEgg()
    {
        Swarm?.SubtractAllSperms();
        if (!Player.IsAlive() || !Egg.IsAlive())
        {
            OnEndingEnd();
            return;
        }
        Player!.Move(Egg!.Position, LegSeconds).OnComplete(OnEndingEnd);
    }

    public override void OnEndingEnd()
    {
        base.OnEndingEnd();
        if (mainSperm.IsAlive()) mainSperm!.Object.SetActive(false);
        if (EndCam.IsAlive()) EndCam!.Object.SetActive(true);
        CallAfter(EndCameraSeconds, End);
    }

    public void End()
    {
        var fader = SceneFader.Instance.OrNull();
        if (fader is null) RaceOver();
        else fader.InSceneFade(RaceOver);
    }

    private void RaceOver()
    {
        var swarm = Swarm;
        swarm?.OnSpermGameEnd?.Invoke();
        if (swarm is not null && swarm.Parent.IsAlive()) swarm.Parent!.Object.SetActive(false);
        AnalyticsEvents.SpermFinish();
    }
}
