using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Bot;

/// <summary>
/// A player made of code that plays through the same input a finger gives: it answers the screens that wait for a
/// tap (the privacy notice, a finished ad, a lost level, the hub's way on), puts its finger down to start a run and
/// then slides it sideways towards the side of the track its look ahead prefers. It sits in front of the window's
/// own device, whose mouse and keys come through while the bot's finger is up.
/// </summary>
public sealed class AutoplayBot : IInputDevice
{
    // Seconds a button must have been on screen before the bot presses it: about when a person would.
    private const float ReactionTime = 0.4f;

    // How strongly the finger chases the chosen line, per second of distance, and how fast it may make her move.
    private const float Gain = 7f, MaxLateralSpeed = 7f;

    private readonly World _world;
    private readonly IInputDevice? _inner;
    private readonly Finger _finger = new();
    private readonly ScreenAnswers _answers;
    private readonly TrackLookahead _lookahead;
    private readonly SpermRace.RaceSight _race = new();
    private float _menuShown;

    public AutoplayBot(World world, AutoplayStyle style, IInputDevice? inner = null)
    {
        _world = world;
        _inner = inner;
        Style = style;
        _answers = new ScreenAnswers(world);
        _lookahead = new TrackLookahead(world, style);
    }

    public AutoplayStyle Style { get; }

    /// <summary>The side line the bot steers for, in world x; for tests and the window's debug view.</summary>
    public float TargetX { get; private set; }

    public void Read(DeviceSnapshot into)
    {
        _inner?.Read(into);
        if (_finger.IsTapping || Decide() || _finger.IsTouching) _finger.WriteTo(into);
    }

    /// <summary>Decides this frame's finger; false leaves the inner device's state as it came.</summary>
    private bool Decide()
    {
        if (_answers.Next(ReactionTime) is { } tap)
        {
            _finger.Tap(tap);
            return true;
        }
        // An ad card over the run holds the game: the thumb comes off the glass, as a player's does to watch it.
        if (GameManager.Instance.OrNull() is not { } level || !IsClear() || AdOnScreen())
        {
            return Release();
        }
        var player = level.Player;
        if (level.State != LevelState.Menu) _menuShown = 0f;
        if (level.spermMovement.OrNull() is { } swim && swim.Object.ActiveInHierarchy && level.spermController.OrNull() is { } swarm)
            return Race(level, swim, swarm);
        switch (level.State)
        {
            case LevelState.Menu when level.Menu.OrNull() is { ActiveInHierarchy: true }:
                // A player takes in the menu for a moment; then the thumb goes down below the level's number.
                _menuShown += _world.Time.UnscaledDeltaTime;
                if (_menuShown < ReactionTime) return Release();
                var ui = _world.System<UISystem>();
                _finger.Hold(new Vector2(ui.ScreenWidth * 0.5f, ui.ScreenHeight * 0.55f));
                return true;
            case LevelState.Running when !player.TempStop:
                Steer(player);
                return true;
            default:
                return Release();
        }
    }

    private bool Release()
    {
        if (!_finger.IsDown) return false;
        _finger.Lift();
        return true;
    }

    private static bool AdOnScreen() => GameContext.IsInstalled && GameContext.Ads.CurrentFullScreenAd is not null;

    // A screen still fading in takes no touch a person could see to make.
    private static bool IsClear() => !SceneFader.Instance.IsAlive() || SceneFader.Instance!.Alpha <= 0f;

    // The race waits for a tap; then the finger steers the swarm through the better gate of each pair.
    private bool Race(GameManager level, SpermRace.SpermMovement swim, SpermRace.SpermController swarm)
    {
        var ui = _world.System<UISystem>();
        if (!swim.flag)
        {
            _finger.Lift();
            _finger.Tap(new Vector2(ui.ScreenWidth * 0.5f, ui.ScreenHeight * 0.6f));
            return true;
        }
        if (swim.TempStop) return Release();
        var target = _race.TargetX(swim, swarm, level.CurrentLevel.spermLevel, Style != AutoplayStyle.Bad);
        Slide(swim.Transform.Position.X, target, swim.TurnSpeed);
        return true;
    }

    private void Steer(PlayerMovement player) => Slide(player.Transform.Position.X, _lookahead.Choose(player), player.TurnSpeed);

    private void Slide(float x, float target, int turnSpeed)
    {
        TargetX = target;
        float speed = Math.Clamp((TargetX - x) * Gain, -MaxLateralSpeed, MaxLateralSpeed);

        // The runner's sideways speed for a drag of one screen width in one physics step; the finger slides the
        // width that asks for the chosen speed, spread over this frame.
        var renders = _world.System<RenderSystem>();
        float step = _world.Time.FixedDeltaTime;
        float perScreen = step * turnSpeed * 70f;
        float pixelsPerSecond = speed * renders.ScreenWidth / (perScreen * step);
        var ui = _world.System<UISystem>();
        _finger.Hold(new Vector2(ui.ScreenWidth * 0.5f, ui.ScreenHeight * 0.7f));
        _finger.Slide(pixelsPerSecond * _world.Time.DeltaTime, ui.ScreenWidth);
    }
}
