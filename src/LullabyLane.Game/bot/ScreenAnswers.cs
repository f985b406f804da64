using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Bot;

/// <summary>
/// The screens the bot answers when they wait for a tap: accepting the privacy notice, closing a finished ad,
/// restarting a lost level, and at the top of the stairs stopping the spin wheel, picking a moment and collecting
/// the chests' coins. (The hub has its own bot, which walks its character.) The scene's buttons are looked up once per scene (and
/// again when an ad card comes up), so watching them costs nothing per frame.
/// </summary>
internal sealed class ScreenAnswers
{
    /// <summary>The names of the buttons the bot presses, whichever scene shows them.</summary>
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(
    [
        "Accept",           // the privacy notice of a first launch
        "Restart",          // a level lost during the run
        "Try again",        // a level lost at the finish
        "Revive swimmers",  // a race lost
        "KISS",             // the warm moment picked at the top of the stairs
        "Collect",          // the chests' coins
        "Continue",         // the results of a completed level
        .. Enumerable.Range(0, Endings.ChestBoxController.ChestCount).Select(Endings.ChestPanel.ChestName), // a chest, while a key opens it
    ]);

    /// <summary>Panels that wait for a tap anywhere (the spin wheel stops at the next touch).</summary>
    public static readonly IReadOnlySet<string> TapAnywhere = new HashSet<string> { "Spin panel" };

    private const string AdCardPrefix = "Ad card ", ChestPanel = "ChestBox";

    private readonly World _world;
    private readonly List<Button> _buttons = [];
    private readonly List<SceneObject> _panels = [];
    // Kept for the searches of each new screen, so the bot's look round makes no new lists.
    private readonly List<Button> _foundButtons = [];
    private readonly List<UIRect> _foundRects = [];
    private Scene? _scene;
    private object? _ad;
    private object? _waiting;
    private float _since, _extra;

    // The longest extra wait before the spin wheel's tap: a little over one sweep of its arrow.
    private const float SpinWait = 1.2f;

    public ScreenAnswers(World world) => _world = world;

    /// <summary>Where to tap this frame, once a known button has been on screen for <paramref name="reaction"/> seconds of real time.</summary>
    public Vector2? Next(float reaction)
    {
        Refresh();
        object? shown = null;
        foreach (var button in _buttons)
            if (button.IsAlive() && button.Object.ActiveInHierarchy && button.Interactable && !TooEarly(button))
            {
                shown = button;
                break;
            }
        if (shown is null)
            foreach (var panel in _panels)
                if (panel.IsAlive() && panel.ActiveInHierarchy)
                {
                    shown = panel;
                    break;
                }
        if (shown != _waiting)
        {
            _waiting = shown;
            _since = 0f;
            // A panel that waits for a tap anywhere (the spin wheel) is stopped at a moment drawn from the run's seed.
            _extra = shown is SceneObject ? _world.Random.Range(0f, SpinWait) : 0f;
            return null;
        }
        if (shown is null) return null;
        _since += _world.Time.UnscaledDeltaTime;
        if (_since < reaction + _extra) return null;
        _waiting = null;
        if (shown is Button pressed)
        {
            var rect = pressed.Rect.ScreenRect;
            return new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        }
        // High on the screen, clear of the panel's own pictures and of every button.
        var ui = _world.System<UISystem>();
        return new Vector2(ui.ScreenWidth * 0.5f, ui.ScreenHeight * 0.3f);
    }

    // A rewarded video is watched to its end before its cross is pressed, so the reward is earned.
    private bool TooEarly(Button button) => button.Name == "Close" && _ad is FullScreenAd { Remaining: > 0f } && Under(button.Object, AdCardPrefix);

    private void Refresh()
    {
        var scene = _world.Scenes.ActiveScene;
        var ad = GameContext.IsInstalled ? GameContext.Ads.CurrentFullScreenAd : null;
        if (scene == _scene && ad == _ad) return;
        _scene = scene;
        _ad = ad;
        _buttons.Clear();
        _panels.Clear();
        _foundButtons.Clear();
        _foundRects.Clear();
        _world.FindObjectsOfType(_foundButtons, includeInactive: true);
        _world.FindObjectsOfType(_foundRects, includeInactive: true);
        foreach (var button in _foundButtons)
            if (Names.Contains(button.Name) || (button.Name == "Close" && (Under(button.Object, AdCardPrefix) || Under(button.Object, ChestPanel))))
                _buttons.Add(button);
        foreach (var rect in _foundRects)
            if (TapAnywhere.Contains(rect.Name)) _panels.Add(rect.Object);
    }

    private static bool Under(SceneObject obj, string ancestorPrefix)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Object.Name.StartsWith(ancestorPrefix, StringComparison.Ordinal)) return true;
        return false;
    }
}
