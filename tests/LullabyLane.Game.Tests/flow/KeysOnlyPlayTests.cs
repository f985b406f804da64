using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Flow;

/// <summary>
/// A player without a pointer: from the first launch through level 1, its ending and the hub to level 2, pressing
/// only keys, as a person would who reads the screen (the pointer never goes down, and no bot plays).
/// </summary>
public sealed class KeysOnlyPlayTests() : GameFixture(startAnalytics: false)
{
    private readonly ScriptedInput _keys = new();
    private readonly List<string> _pressed = [];

    private UISystem UI => World.System<UISystem>();

    private string Scene => World.Scenes.ActiveScene.Name;

    private void Boot()
    {
        World.ContinueAfterComponentErrors = false;
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        World.App.Internet.Override = true;
        GameBoot.Install(World);
        GameContext.Ads.Presenter = new ScreenAdPresenter(World);
        World.System<InputSystem>().Device = _keys;
        World.Scenes.LoadAsync(0);
        Host.Step();
    }

    /// <summary>Taps a key (down one frame, up the next), then gives the screen a moment to answer.</summary>
    private void Press(Key key, string why)
    {
        Tap(key, why);
        Host.RunSeconds(0.4f);
    }

    private void Tap(Key key, string why)
    {
        _pressed.Add($"{key} ({why})");
        _keys.PressKey(key);
        _wait = 0.4f;
    }

    private bool Shown(string name) => World.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void Keys_alone_play_from_the_first_launch_through_level_one_and_the_hub_to_level_two()
    {
        Boot();
        Host.RunSeconds(1f);
        Assert.Equal("Accept", UI.FocusedButton?.Name);
        Assert.True(UI.FocusRingVisible);
        Press(Key.Enter, "accept the notice");
        Assert.Equal(1, GameData.PP);
        Assert.True(Host.RunUntil(() => GameManager.Instance is { State: LevelState.Menu }, 10f), "level 1 opens on its menu");

        // On the menu the arrows steer, so Tab brings the focus: to the pause button, then the settings.
        Assert.True(Host.RunUntil(() => (SceneFader.Instance?.Alpha ?? 0f) <= 0f, 3f), "the level faded in");
        Assert.Null(UI.FocusedButton);
        Press(Key.Tab, "focus the pause button");
        Assert.Equal(ScreenParts.PauseButtonName, UI.FocusedButton?.Name);
        Press(Key.Tab, "focus the settings");
        Press(Key.Enter, "open the settings");
        Assert.True(Shown("Settings"), "Enter opened the settings");
        Press(Key.Escape, "close the settings");
        Assert.False(Shown("Settings"), "Esc closed the settings");
        Assert.False(World.App.AppInfo.PausedByPlayer, "the Esc that closed a panel does not pause too");
        Assert.Equal(LevelState.Menu, GameManager.Instance!.State);

        Press(Key.Right, "start the run");
        var seen = new HashSet<string>();
        bool reached = Host.RunUntil(() =>
        {
            seen.Add(Scene);
            Answer();
            return Scene == GameScenes.LevelName(2);
        }, 400f);
        Assert.True(reached, $"level 2 never came; scenes seen: {string.Join(", ", seen)}; keys: {string.Join(", ", _pressed.TakeLast(12))}");
        // The stairs' top was reached, and Space stopped its wheel.
        Assert.Contains("Space (stop the wheel)", _pressed);
        Assert.Contains(SceneHandler.IdleSceneName, seen);
        Assert.Equal(2, GameData.VisibleLevelId);
        Assert.False(World.System<InputSystem>().PointerHeld);
    }

    private float _walk, _wait;

    /// <summary>One look at the screen, and the key a player would press for it, once the last one has been answered.</summary>
    private void Answer()
    {
        _wait -= World.Time.UnscaledDeltaTime;
        if (!_keys.IsIdle || _wait > 0f) return;
        if (Shown("Spin panel")) { Tap(Key.Space, "stop the wheel"); return; }
        if (Shown("Sperm tutorial")) { Tap(Key.Space, "start the swim"); return; }
        if (UI.FocusedButton is { } focused) { Tap(Key.Enter, "press " + focused.Name); return; }
        if (Scene == SceneHandler.IdleSceneName && GameContext.Ads.CurrentFullScreenAd is null)
        {
            // Up the yard's path, through the exit arch.
            if (_walk <= 0f) _keys.KeyDown(Key.Up);
            _walk += World.Time.UnscaledDeltaTime;
        }
        else if (_walk > 0f)
        {
            _keys.KeyUp(Key.Up);
            _walk = 0f;
        }
    }
}
