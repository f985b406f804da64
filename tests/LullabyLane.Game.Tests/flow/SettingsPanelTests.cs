using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Flow;

public sealed class SettingsPanelTests : GameFixture
{
    private RecordingPulse Pulses => (RecordingPulse)World.App.Pulse;

    private SettingsPanel OpenPanel()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        var bgObj = World.CreateObject("sound");
        var sound = bgObj.AddComponent<SoundManager>();
        sound.BgSound = bgObj.AddComponent<AudioSource>();
        var panel = SettingsScreen.Build(UiKit.Canvas(World, "Settings canvas").Object);
        Host.Step();
        panel.showSettings();
        Host.Step();
        return panel;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_switch_flips_its_setting_its_sprite_and_what_it_governs(bool sound)
    {
        var panel = OpenPanel();
        var button = sound ? panel.Music : panel._Vibration;
        Assert.Same(button.OnState, button.btn!.Sprite);
        Pulses.Pulses.Clear();

        if (sound) panel.SoundBtn();
        else panel.VibBtn();

        Assert.Equal(0, sound ? GameData.SoundVolume : GameData.Vibration);
        Assert.Same(button.OffState, button.btn.Sprite);
        Assert.Equal(sound ? 0f : 1f, SoundManager.Instance!.BgSound!.Volume);
        // The toggle's own pulse is felt only while vibration is on.
        Assert.Equal(sound ? [(int)SettingsPanel.TogglePulseMilliseconds] : new int[0], Pulses.Pulses);

        panel.close();
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void F2_shows_the_latest_analytics_events_newest_first()
    {
        var overlay = UiKit.Canvas(World, "Analytics overlay", FlowServices.OverlaySortOrder).Object.AddComponent<AnalyticsOverlay>();
        var keys = new ScriptedInput();
        World.System<InputSystem>().Device = keys;
        Analytics.CustomEvent(AnalyticsType.GameData, "LVL_1_1", "_Start");
        Analytics.ProgressionEvent(ProgressionStatus.Complete, "LVL_1_1_Complete");
        keys.KeyDown(AnalyticsOverlay.ToggleKey).KeyUp(AnalyticsOverlay.ToggleKey);
        Host.Step(2);

        Assert.True(overlay.IsShowing);
        var lines = overlay.Listing.Split('\n');
        Assert.Contains("Complete: LVL_1_1_Complete", lines[1]);
        Assert.Contains("GameData: LVL_1_1, _Start", lines[2]);
    }
}
