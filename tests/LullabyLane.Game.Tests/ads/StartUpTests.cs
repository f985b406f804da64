/*
 * Checks the ad layer's start-up: which networks start on which device, in what order the
 * analytics services join them, and what happens without a connection or with a damaged settings
 * file. The tests set up the simulated device and the data folder first, then create the facade
 * and start it, and step the host while the routine runs. The remaining tests cover the values the
 * facade reads from the device or keeps in the store: memory size, advertising id, first-run mark
 * and debug switch.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Ads;

/// <summary>
/// The fixture leaves analytics unstarted, because the start-up routine has to start the services
/// itself and the tests watch when it does.
/// </summary>
public sealed class StartUpTests() : AdsFixture(startAnalytics: false)
{
    /// <summary>
    /// Without the setting 2048 MB is too little for the second network and 2150 MB is enough. With
    /// it 1024 MB will do, but 900 MB will not. The reported class is a whole number of gigabytes
    /// rounded up, so 2150 MB (2.1 GB) becomes 3GB, and 12288 MB is reported as 8GB.
    /// </summary>
    [Theory]
    [InlineData(900, true, false, "1GB")]
    [InlineData(1024, true, true, "1GB")]
    [InlineData(2048, false, false, "2GB")]
    [InlineData(2048, true, true, "2GB")]
    [InlineData(2150, false, true, "3GB")]
    [InlineData(3276, false, true, "4GB")]
    [InlineData(12288, false, true, "8GB")]
    public void The_second_network_starts_only_with_enough_memory_and_the_memory_class_is_reported(
        int megabytes, bool mediationOn2GB, bool secondStarts, string memoryClass)
    {
        // The file has to be in place before StartAds, which creates the facade and runs the
        // start-up that uses the setting.
        if (mediationOn2GB) File.WriteAllText(Path.Combine(DataFolder, RemoteAdSettings.FileName), """{ "ShowMediationOn2GB": true }""");

        StartAds(megabytes, waitForAds: false);

        Assert.True(Kestrel.isInitialized);
        Assert.Equal(secondStarts, Marlin.isInitialized);
        var custom = Assert.Single(Recorded, e => e.Kind == AnalyticsEventKind.Custom);
        Assert.Equal(AnalyticsType.Extras, custom.Type);
        Assert.Equal(["Ram", memoryClass], custom.Strings);
        Assert.Equal("Extras:Ram:" + memoryClass, Assert.Single(Recorded, e => e.Kind == AnalyticsEventKind.Design).Name);
    }

    [Fact]
    public void A_settings_file_that_is_not_UTF8_is_logged_and_the_networks_start_all_the_same()
    {
        // The byte 0xFF cannot occur in UTF-8. The rest is well-formed JSON, so the encoding alone
        // is what gets the file rejected.
        File.WriteAllBytes(Path.Combine(DataFolder, RemoteAdSettings.FileName), [.. "{\"NextInterstitialDelay\":5,\""u8, 0xFF, .. "\":1}"u8]);

        StartAds(4096, waitForAds: false);

        Assert.True(Kestrel.isInitialized);
        Assert.True(Host.RunUntil(() => Marlin.isInitialized, 5f));
        Assert.True(Analytics.IsStarted(Analytics.Recorder));
        Assert.Contains("not UTF-8", Assert.Single(Log.Errors, e => e.StartsWith("Ad settings")));
    }

    /// <summary>
    /// The division is by 1024: 2150 MB is 2.0996 and becomes 2.1, 1843 MB is 1.7998 and becomes
    /// 1.8, and a single megabyte still counts as 0.1.
    /// </summary>
    [Theory]
    [InlineData(2048, 2.0f)]
    [InlineData(2150, 2.1f)]
    [InlineData(1843, 1.8f)]
    [InlineData(1024, 1.0f)]
    [InlineData(3276, 3.2f)]
    [InlineData(1, 0.1f)]
    public void Memory_is_given_in_gigabytes_rounded_up_to_a_tenth(int megabytes, float gigabytes)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = megabytes;
        // RamSize stands at -1 until Ram has measured the device.
        Assert.Equal(-1f, AdsManager.RamSize);
        Assert.Equal(gigabytes, AdsManager.Ram());
        Assert.Equal(gigabytes, AdsManager.RamSize);
        // Exactly 2.0 still counts as low-end, while 2.1 does not.
        Assert.Equal(gigabytes <= 2f, DeviceMemory.IsLowEnd());
        // Measured once: what the device says later is not read again.
        World.App.SystemInfo.SimulatedMemoryMegabytes = 99999;
        Assert.Equal(gigabytes, AdsManager.Ram());
    }

    [Fact]
    public void Start_up_runs_in_order_and_waits_for_a_connection()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        World.App.Internet.Override = false;
        var ads = CreateAds();
        Host.Step();
        // Sent before any service has started, this event must be held back and then reach the
        // recorder ahead of the start-up's own events.
        Analytics.CustomEvent(AnalyticsType.GameData, "before the ad layer");

        ads.Initialize_AdNetworks();
        Assert.Equal(AppInfo.NeverSleep, World.App.AppInfo.SleepTimeout);
        // The event log starts at once, even offline. The recorder is still waiting when Kestrel
        // is up, and has started by the time Marlin is.
        Assert.True(Analytics.IsStarted(Analytics.EventLog));
        Assert.False(Analytics.IsStarted(Analytics.Recorder));

        Host.RunSeconds(60f);
        Assert.False(Kestrel.isInitialized);
        Assert.Null(Presenter.NoInternetPopup);

        World.App.Internet.Override = true;
        Assert.True(Host.RunUntil(() => Kestrel.isInitialized, 16f));
        Assert.False(Analytics.IsStarted(Analytics.Recorder));
        Assert.False(Marlin.isInitialized);
        Assert.True(Host.RunUntil(() => Marlin.isInitialized, 2.5f));
        Assert.True(Analytics.IsStarted(Analytics.Recorder));
        Assert.Equal("before the ad layer", Recorded[0].Strings[0]);
    }

    [Fact]
    public void A_missing_connection_asks_with_the_popup_and_retrying_online_starts_the_networks()
    {
        // Here Override is null, and the popup appears within 16 seconds. With Override forced to
        // false, as in the test above, a whole minute passes without one.
        World.App.Internet.Override = null;
        var ads = CreateAds();
        Host.Step();
        ads.Initialize_AdNetworks();

        Host.RunSeconds(16f);
        var popup = Presenter.NoInternetPopup;
        Assert.NotNull(popup);
        Assert.True(popup.IsShowing);

        // Still offline, so a retry must leave the popup standing.
        popup.Retry();
        Assert.True(popup.IsShowing);

        World.App.Internet.Override = true;
        popup.Retry();
        Assert.False(popup.IsShowing);
        Assert.True(Host.RunUntil(() => Kestrel.isInitialized, 16f));
    }

    [Fact]
    public void The_advertising_id_is_absent_on_the_desktop_and_says_so()
    {
        Assert.Null(AdsManager.GetAdvertisingID());
        Assert.Equal(["Error retrieving Advertising ID: this device keeps no advertising identifier"], Log.Errors);
    }

    [Theory]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", true)]
    [InlineData("00000000-0000-0000-0000-000000000000", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void An_advertising_id_counts_when_it_is_set_and_not_all_zeros(string? id, bool valid) =>
        Assert.Equal(valid, AdsManager.VerifyAdvertID(id));

    [Fact]
    public void The_first_run_mark_is_taken_once_and_kept()
    {
        var ads = CreateAds();
        // Reading the property changes it: the first read stores the mark and gives true, and
        // later reads give false. The mark also outlives a restart, so it cannot live in the
        // facade object alone.
        Assert.True(ads.isFirstTime);
        Assert.False(ads.isFirstTime);

        var restarted = Restart();
        Assert.False(AdsSetup.Create(restarted).isFirstTime);
    }

    /// <summary>
    /// Reports the same number of touches on every read, like fingers held still on the screen.
    /// </summary>
    private sealed class Fingers(int count) : IInputDevice
    {
        public void Read(DeviceSnapshot into) => into.TouchCount = count;
    }

    /// <summary>
    /// The switch listens in a debug build whatever the other two say; otherwise it needs both a
    /// first run and multi-touch.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    public void The_hidden_debug_switch_listens_on_a_first_run_with_multi_touch_or_in_debug_builds(
        bool ranBefore, bool multiTouch, bool debugBuild, bool switchedOn)
    {
        if (ranBefore) World.Store.SetInt(AdsManager.FirstTimeHackKey, 1);
        World.App.AppInfo.IsDebugBuild = debugBuild;
        World.System<InputSystem>().Device = new Fingers(3);
        var ads = CreateAds();
        ads.MultiTouchSupported = multiTouch;

        Host.RunSeconds(4f);

        Assert.Equal(switchedOn, GameContext.Ads.DebugMode);
    }
}
