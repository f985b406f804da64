using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Bot;

/// <summary>
/// The buttons the bot answers when they wait on screen: accepting the privacy notice, closing a finished ad and
/// restarting a lost level. (The hub has its own bot, which walks its character.) The scene's buttons are looked up once per scene (and
/// again when an ad card comes up), so watching them costs nothing per frame.
/// </summary>
internal sealed class ScreenAnswers
{
    /// <summary>The names of the buttons the bot presses, whichever scene shows them.</summary>
    public static readonly IReadOnlySet<string> Names = new HashSet<string>
    {
        "Accept",           // the privacy notice of a first launch
        "Restart",          // a level lost during the run
        "Try again",        // a level lost at the finish
    };

    private const string AdCardPrefix = "Ad card ";

    private readonly World _world;
    private readonly List<Button> _buttons = [];
    private Scene? _scene;
    private object? _ad;
    private Button? _waiting;
    private float _since;

    public ScreenAnswers(World world) => _world = world;

    /// <summary>Where to tap this frame, once a known button has been on screen for <paramref name="reaction"/> seconds of real time.</summary>
    public Vector2? Next(float reaction)
    {
        Refresh();
        Button? shown = null;
        foreach (var button in _buttons)
            if (button.IsAlive() && button.Object.ActiveInHierarchy && button.Interactable)
            {
                shown = button;
                break;
            }
        if (shown != _waiting)
        {
            _waiting = shown;
            _since = 0f;
            return null;
        }
        if (shown is null) return null;
        _since += _world.Time.UnscaledDeltaTime;
        if (_since < reaction) return null;
        _waiting = null;
        var rect = shown.Rect.ScreenRect;
        return new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
    }

    private void Refresh()
    {
        var scene = _world.Scenes.ActiveScene;
        var ad = GameContext.IsInstalled ? GameContext.Ads.CurrentFullScreenAd : null;
        if (scene == _scene && ad == _ad) return;
        _scene = scene;
        _ad = ad;
        _buttons.Clear();
        foreach (var button in _world.FindObjectsOfType<Button>(includeInactive: true))
            if (Names.Contains(button.Name) || (button.Name == "Close" && IsOnAdCard(button.Object)))
                _buttons.Add(button);
    }

    private static bool IsOnAdCard(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Object.Name.StartsWith(AdCardPrefix, StringComparison.Ordinal)) return true;
        return false;
    }
}
