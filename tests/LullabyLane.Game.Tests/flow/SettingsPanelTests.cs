/*
 * Drives the settings panel through its own button methods and compares the stored settings, the
 * switch sprites, the music source's volume and the recorded vibration pulses. OpenPanel builds
 * the sound manager and the panel and shows it, so anything a test wants in the store from an
 * earlier run must be written before that call. The last test leaves the panel aside and reads the
 * analytics overlay, opened by a scripted key.
 */
using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class SettingsPanelTests : GameFixture
{
    /// <summary>
    /// The cast holds because the test world's pulse device is a recorder, and it would throw with
    /// any other device.
    /// </summary>
    private RecordingPulse Pulses => (RecordingPulse)World.App.Pulse;

    private SettingsPanel OpenPanel()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        var bgObj = World.CreateObject("sound");
        var sound = bgObj.AddComponent<SoundManager>();
        // The music tests read their result from this source's volume, so the manager needs it
        // before the panel changes a setting.
        sound.BgSound = bgObj.AddComponent<AudioSource>();
        var panel = SettingsScreen.Build(UiKit.Canvas(World, "Settings canvas").Object);
        Host.Step();
        panel.showSettings();
        Host.Step();
        return panel;
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("Sounds")]
    [InlineData("Vibration")]
    public void Each_switch_flips_its_setting_its_sprite_and_what_it_governs(string which)
    {
        var panel = OpenPanel();
        var button = which switch { "Music" => panel.MusicSwitch, "Sounds" => panel.Music, _ => panel._Vibration };
        Assert.Same(button.OnState, button.btn!.Sprite);
        // Pulses made while opening are dropped, so the check below sees only the toggle's own.
        Pulses.Pulses.Clear();

        switch (which)
        {
            case "Music": panel.MusicBtn(); break;
            case "Sounds": panel.SoundBtn(); break;
            default: panel.VibBtn(); break;
        }

        // All three settings start at 1 and only the pressed one drops to 0: "Sounds" expects (1,
        // 0, 1).
        Assert.Equal((which == "Music" ? 0 : 1, which == "Sounds" ? 0 : 1, which == "Vibration" ? 0 : 1),
            (GameData.Music, GameData.SoundVolume, GameData.Vibration));
        Assert.Same(button.OffState, button.btn.Sprite);
        // Only the music's switch silences the music; the sounds' switch leaves it playing.
        Assert.Equal(which == "Music" ? 0f : 1f, SoundManager.Instance!.BgSound!.Volume);
        // The toggle's own pulse is felt only while vibration is on.
        Assert.Equal(which == "Vibration" ? new int[0] : [(int)SettingsPanel.TogglePulseMilliseconds], Pulses.Pulses);

        panel.close();
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void The_volume_moves_in_steps_within_its_range_and_sets_the_musics_level()
    {
        var panel = OpenPanel();
        Assert.Equal("100%", panel.VolumeLabel!.Value);
        // At 100 a step up changes nothing. Two steps down of ten each then give 80, which the
        // label shows as text and the bar and the music source as 0.8.
        panel.VolumeUp();
        Assert.Equal(100, GameData.VolumePercent);
        panel.VolumeDown();
        panel.VolumeDown();
        Assert.Equal((80, "80%", 0.8f), (GameData.VolumePercent, panel.VolumeLabel.Value, panel.VolumeBar!.FillAmount));
        Assert.Equal(0.8f, SoundManager.Instance!.BgSound!.Volume, 3);
        // Twelve steps from 80 would reach -40 without the lower limit. The restart then reads the
        // level back from the store, not from memory.
        for (int i = 0; i < 12; i++) panel.VolumeDown();
        Assert.Equal(0, GameData.VolumePercent);
        Assert.Equal(0, Restart().Store.GetInt(GameData.VolumePercentKey));
    }

    [Fact]
    public void A_save_from_before_the_music_switch_keeps_its_silence_when_the_sounds_come_back()
    {
        // Only the sounds' key is written, as in a save that has no music key yet. The music
        // switch must take its off state from it, and then keep that state when the sounds are
        // turned on again.
        World.Store.SetInt(GameData.SoundVolumeKey, 0);
        var panel = OpenPanel();
        Assert.Same(panel.MusicSwitch.OffState, panel.MusicSwitch.btn!.Sprite);
        panel.SoundBtn();
        Assert.Equal((0, 1), (GameData.Music, GameData.SoundVolume));
        Assert.Equal(0f, SoundManager.Instance!.BgSound!.Volume);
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
        // The first line of the listing is not an event, so the newest one, the completion sent
        // last, stands at index 1.
        Assert.Contains("Complete: LVL_1_1_Complete", lines[1]);
        Assert.Contains("GameData: LVL_1_1, _Start", lines[2]);
    }
}
