using LullabyLane.Engine.Core;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Decor;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Coins;
using LullabyLane.Game.Track.Gates;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Flow;

/// <summary>
/// What the level makes of its track's events: a pick or a gate moves the bar and shows its sign, a thing put on shows its sign, a hurdle trips the
/// mother or ends a snatch run (each knock felt: see <see cref="PlayerMovement.Impact"/>), the finish hands the level to its ending, cash sends a coin to the counter, a puddle
/// wobbles the screen, the weather turns, a decor door builds its decoration. It sits beside the level controller and
/// listens while it is on, handing the track the level's tables, runner and camera; the controller's bar, runner and
/// camera must be wired by then, or the scene fails as it is built.
/// </summary>
public sealed class TrackRules : Component, ITrackListener
{
    // A gate's sign floats a little above the door's middle.
    private static readonly System.Numerics.Vector3 GateSignRise = new(0f, 0.6f, 0f);

    private GameManager _level = null!;

    public PickableData? Pickables => _level.pickableData.OrNull();

    public GatesData? Gates => _level.gatesData.OrNull();

    public DecoreReference? Decor => _level.decoreRef.OrNull();

    public PlayerMovement Runner => _level.Player;

    public Engine.Rendering.Camera Camera => _level.MainCamera;

    private PickFeedback? Feedback => Pickables?.GetComponent<PickFeedback>();

    protected override void OnCreated()
    {
        _level = GetComponent<GameManager>() ?? throw new InvalidOperationException($"'{Name}' has track rules but no level controller beside them");
        if (!_level.playerBar.IsAlive()) throw new InvalidOperationException($"The level controller on '{Name}' has no player bar wired; the track's picks and gates would change nothing");
        _level.playerBar.CheckWired();
        if (!_level.Player.IsAlive()) throw new InvalidOperationException($"The level controller on '{Name}' has no runner wired; the track's hurdles would trip nobody");
        if (!_level.MainCamera.IsAlive()) throw new InvalidOperationException($"The level controller on '{Name}' has no main camera wired; the track's pictures would face nothing");
    }

    protected override void OnEnabled() => TrackEvents.Of(World).Listen(this);

    protected override void OnDisabled() => TrackEvents.Of(World).Forget(this);

    public void OnPicked(Pickable pickable)
    {
        if (!pickable.onlyCollide)
        {
            // A toy of the table moves the bar by its row's value; one without a row is left where it stands.
            if (Pickables?.OnPickableCollide(pickable) is not { } value) return;
            _level.playerBar.Updatebar(value);
            Feedback?.Show(pickable.Transform.Position, value >= 0f);
            if (value < 0f) _level.Player.Impact(bad: true, PlayerMovement.BadPickKnock);
            return;
        }
        // A simple item keeps its own look and moves the bar by one either way.
        bool good = pickable.itemType != ItemType.Bad;
        _level.playerBar.Updatebar(good ? 1f : -1f);
        if (good) SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick4, 1f);
        else _level.Player.Impact(bad: true, PlayerMovement.BadPickKnock);
        Feedback?.Show(pickable.Transform.Position, good);
    }

    // What she put on has moved the bar itself (a fitting at the start does as much); the pick adds its sign.
    public void OnWearPicked(Component item, bool good) => Feedback?.Show(item.Transform.Position, good);

    public void OnGatePassed(Gate gate)
    {
        _level.playerBar.Updatebar(gate.value);
        Feedback?.Show(gate.Transform.Position + GateSignRise, gate.value >= 0f);
        _level.Player.Impact(bad: gate.value < 0f, PlayerMovement.GateKnock);
    }

    public void OnHurdleHit(Hurdle hurdle)
    {
        var runner = _level.Player;
        if (hurdle.type == HurdleType.Stumble)
        {
            _level.playerBar.Updatebar(hurdle.Value);
            runner.Motheranim.OrNull()?.SetTrigger(runner.Stumble);
            runner.Impact(bad: true, PlayerMovement.StumbleKnock);
            return;
        }
        // A kill hurdle ends the run where the level's kind says hurdles kill; other levels run through it.
        if (!_level.Kind.HurdlesKill) return;
        runner.Impact(bad: true, PlayerMovement.DeadlyKnock);
        runner.BabyAnim.OrNull()?.SetTrigger("die");
        runner.StopPlayer();
        _level.crowd.OrNull()?.OnPlayerStop.Invoke();
        _level.LvlFail();
        if (hurdle.GetComponent<Engine.Physics.Collider>() is { } own) own.Enabled = false;
    }

    public void OnFinishCrossed(FinishLine finish)
    {
        AdsManager.Instance.OrNull()?.ShowInterstitial(null, FinishLine.Placement);
        World.Content.UnloadUnused();
        // A snatch run's chasers stop at the line before the ending takes the stage.
        _level.crowd.OrNull()?.OnLvlFinish.Invoke();
        _level.OnFinishLine();
    }

    public void OnPlainFinishCrossed(SpermRace.Finish finish) => _level.OnFinishLine();

    // The line arrives with the track; the progress bar and the endings measure to it.
    public void OnFinishPlaced(FinishLine finish) => _level.FinishLine = finish.Transform;

    public void OnCashPicked(cashPick cash) => _level.coinGenerator.OrNull()?.Generate(null, 1);

    public void OnPuddleHit(DrunkEffect puddle)
    {
        if (puddle.drunk) _level.DrunkEffect();
    }

    public void OnWeatherTurned(WeatherTrigger weather)
    {
        if (weather.weather == WeatherTrigger.Weather.Rain) _level.SpawnRain(weather.loop);
        else _level.SpawnWind(weather.loop);
    }

    public void OnDecorPicked(DecoreSides side)
    {
        // A door its table could not fill offers nothing; one in a level without decor has no table to build from.
        var door = side.Obj.OrNull();
        if (door?.data is null || Decor is not { } decor) return;
        decor.Pickable(side);
        _level.playerBar.Updatebar(door.XValue);
        Feedback?.Show(door.Transform.Position + GateSignRise, door.XValue >= 0f);
    }
}
