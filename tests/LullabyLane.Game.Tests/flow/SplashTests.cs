/*
 * Tests the splash screen from the privacy notice to the first level, and the level label.
 * OpenSplash registers a scene whose factory builds the ads and the splash, then loads it, so the
 * fields are filled only after that call. The fixture is told not to start analytics, which lets
 * the tests see when the splash itself starts them.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

public sealed class SplashTests() : GameFixture(startAnalytics: false)
{
    private Splash _splash = null!;
    private Image _bar = null!;

    private void OpenSplash()
    {
        World.Scenes.Add("Splash", _ =>
        {
            AdsSetup.Create(World);
            _splash = World.CreateObject("Splash").AddComponent<Splash>();
            _splash.PP = World.CreateObject("notice");
            _splash.Loading = World.CreateObject("loading");
            _bar = World.CreateChild("bar", _splash.Loading).AddComponent<Image>();
            _splash.FillBar = _bar;
        });
        World.Scenes.Add("Level 1", _ => World.CreateObject("level"));
        World.Scenes.LoadAsync(0);
        Host.Step(2);
    }

    /// <summary>
    /// Takes the started event log as the sign that the ad layer is running.
    /// </summary>
    private bool AdsStarted => Analytics.IsStarted(Analytics.EventLog);

    [Fact]
    public void First_launch_waits_on_the_notice_and_starts_nothing_until_accepted()
    {
        // Any earlier count must be set back to 0 when the splash opens, so the test begins with
        // 3.
        World.Store.SetInt(Splash.OneLevelPlayedKey, 3);
        OpenSplash();
        // Eight seconds is longer than the whole loading time, so an early start of the loading
        // would already have opened level 1.
        Host.RunSeconds(8f);
        Assert.True(_splash.PP!.ActiveSelf);
        Assert.False(_splash.Loading!.ActiveSelf);
        Assert.False(AdsStarted, "the ad layer starts only after the notice is accepted");
        Assert.Equal(0, World.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(0, World.Store.GetInt(Splash.OneLevelPlayedKey, -1));

        _splash.Accept();
        Assert.Equal(1, GameData.PP);
        Assert.False(_splash.PP.ActiveSelf);
        Assert.True(_splash.Loading.ActiveSelf);
        Assert.True(AdsStarted);
        Host.RunSeconds(2.5f);
        // Half of the five seconds has passed, so the bar should stand near 0.5.
        Assert.InRange(_bar.FillAmount, 0.45f, 0.55f);
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene.BuildIndex == 1, 3f), "level 1 opens about five seconds after accepting");
    }

    [Fact]
    public void A_later_launch_goes_straight_to_loading_and_opens_the_level_after_about_five_seconds()
    {
        GameData.PP = 1;
        OpenSplash();
        Assert.False(_splash.PP!.ActiveSelf);
        Assert.True(_splash.Loading!.ActiveSelf);
        Assert.True(AdsStarted);
        float start = World.Time.Time;
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene.BuildIndex == 1, 6f));
        // The clock starts two frames after the load was requested, so slightly less than five
        // seconds may be left to measure.
        Assert.InRange(World.Time.Time - start, 4.9f, 5.2f);
    }

    /// <summary>
    /// The offset is added before the padding is decided: 5 + 5 gives 10 with no zero in front,
    /// while 3 + 1 gives 04.
    /// </summary>
    [Theory]
    [InlineData("LEVEL ", 7, 0, "LEVEL 07")]
    [InlineData("LEVEL ", 9, 0, "LEVEL 09")]
    [InlineData("", 12, 0, "12")]
    [InlineData("Lv.", 5, 5, "Lv.10")]
    [InlineData("Next ", 3, 1, "Next 04")]
    public void The_level_label_pads_numbers_below_ten(string prefix, int visibleLevel, int offset, string shown)
    {
        GameData.VisibleLevelId = visibleLevel;
        var obj = World.CreateObject("label");
        var text = obj.AddComponent<Text>();
        var label = obj.AddComponent<LevelId_Text>();
        label.PreString = prefix;
        label.offset = offset;
        label.txt = text;
        // The component was added to an active object before its fields were set. Switching it off
        // and on makes the label write its text again with the prefix and offset in place.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(shown, text.Value);
    }
}
