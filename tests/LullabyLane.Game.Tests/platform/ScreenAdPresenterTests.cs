/*
 * Shows ads through the real ScreenAdPresenter and checks the objects it builds in the world,
 * found by name under "Ad screen". A test starts the ads, swaps the presenter in with UseScreen,
 * shows an ad and steps the host so that it is drawn. Buttons are then pressed through Click, or
 * keys through a scripted device. The outcome is read from the current full-screen ad, the reward
 * count Paid and the time scale.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;
using LullabyLane.Game.Tests.Ads;

namespace LullabyLane.Game.Tests.Platform;

/// <summary>The ad layer drawn through the game's interface: what is on the screen and what its buttons do.</summary>
public sealed class ScreenAdPresenterTests : AdsFixture
{
    /// <summary>
    /// Belongs between StartAds and the first ad shown, since it replaces the presenter on the ads
    /// object already in use.
    /// </summary>
    private void UseScreen() => GameContext.Ads.Presenter = new ScreenAdPresenter(World);

    private SceneObject? OnScreen(string name) => World.Find(name);

    /// <summary>
    /// Presses a button by its path below "Ad screen". It raises OnClick directly, bypassing
    /// pointer input, so it first insists that the button exists and is interactable. The closing
    /// step lets the screen react.
    /// </summary>
    private void Click(string path)
    {
        var button = OnScreen("Ad screen")!.Transform.Find(path)?.Object.GetComponent<Button>();
        Assert.True(button is { IsInteractable: true }, $"no button to press at {path}");
        button!.OnClick.Invoke();
        Host.Step();
    }

    /// <summary>
    /// The reward takes 10 seconds: closing at 4 pays nothing, while 10.2 is just past the end and
    /// pays once.
    /// </summary>
    [Theory]
    // seconds watched before closing, paid
    [InlineData(4f, 0)]
    [InlineData(10.2f, 1)]
    public void A_rewarded_card_counts_down_and_pays_only_when_watched_through(float watched, int paid)
    {
        StartAds(4096);
        UseScreen();
        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Host.Step();
        var countdown = OnScreen("Ad card Rewarded")!.Transform.Find("Card/Countdown")!.Object.GetComponent<Text>()!;
        Assert.StartsWith("Reward in 10 s", countdown.Value);
        Host.RunSeconds(watched);
        // The game stands still under the card, yet the countdown must run on, so it cannot depend
        // on scaled time.
        Assert.Equal(0f, World.Time.TimeScale);
        Click("Ad card Rewarded/Card/Close");

        Assert.Equal(paid, Paid);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.Null(GameContext.Ads.CurrentFullScreenAd);
        Host.Step();
        Assert.Null(OnScreen("Ad card Rewarded"));
    }

    public static TheoryData<string, float, bool, int> CloseKeys => new()
    {
        // what is pressed, seconds watched first, the card closes, paid
        { "Escape", 2f, true, 0 },
        { "PadEast", 2f, true, 0 },
        { "Space", 2f, true, 0 },      // the focused cross, pressed early: closed, unpaid
        { "Enter", 10.2f, true, 1 },
        { "Space", 10.2f, true, 1 },
        { "PadSouth", 10.2f, true, 1 },
    };

    [Theory]
    [MemberData(nameof(CloseKeys))]
    public void A_rewarded_card_closes_from_keys_and_the_gamepad(string pressed, float watched, bool closes, int paid)
    {
        StartAds(4096);
        UseScreen();
        var input = new ScriptedInput();
        World.System<InputSystem>().Device = input;
        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Host.RunSeconds(watched);
        var key = Enum.Parse<Key>(pressed);
        // Both events are queued on the scripted device, and the three steps after them give the
        // press and the release time to play out.
        input.KeyDown(key).KeyUp(key);
        Host.Step(3);

        Assert.Equal(closes, GameContext.Ads.CurrentFullScreenAd is null);
        Assert.Equal(paid, Paid);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_after_its_wait()
    {
        StartAds(4096);
        UseScreen();
        Ads.ShowInterstitial(null, "Gameplay_Finish");
        Host.Step();
        var close = OnScreen("Ad screen")!.Transform.Find("Ad card Interstitial/Card/Close")!.Object;
        // The button exists from the start but is inactive, which is why it can be found by path
        // before it is offered.
        Assert.False(close.ActiveSelf);
        Host.RunSeconds(Marlin.InterstitialSeconds + 0.1f);
        Assert.True(close.ActiveSelf);
        Click("Ad card Interstitial/Card/Close");
        Assert.Null(GameContext.Ads.CurrentFullScreenAd);
    }

    [Fact]
    public void The_banner_strip_stands_at_the_bottom_and_goes_when_hidden()
    {
        StartAds(2048);
        UseScreen();
        Ads.ShowBanner();
        // The banner appears only after the network's load delay, so the wait runs slightly past
        // it.
        Host.RunSeconds(Kestrel.LoadDelaySeconds + 0.2f);
        var strip = OnScreen("Ad screen")!.Transform.Find("Banner Kestrel Banner at Bottom");
        Assert.NotNull(strip);
        // Lays the interface out now, so that the rectangle read next is up to date.
        World.System<UISystem>().Refresh();
        var rect = strip!.Object.GetComponent<UIRect>()!.ScreenRect;
        // Y grows downwards here: the strip touches the bottom when its top plus its height equals
        // the screen height, and an X of 0 puts it at the left edge.
        Assert.Equal((0f, World.System<UISystem>().ScreenHeight), (rect.X, rect.Y + rect.Height));
        Ads.HideBanner();
        Host.Step();
        Assert.Null(OnScreen("Ad screen")!.Transform.Find("Banner Kestrel Banner at Bottom"));
    }

    [Fact]
    public void Offline_the_long_toast_is_on_the_screen_for_a_few_seconds()
    {
        StartAds();
        UseScreen();
        // Set after the ads have started, so only the request for the rewarded ad meets the
        // missing connection.
        World.App.Internet.Override = false;
        Ads.ShowRewarded(Reward, "Gameplay_Revive");
        Host.Step();
        var toast = OnScreen("Ad screen")!.Transform.Find("Toast")!.Object;
        Assert.Equal(AdsManager.NoInternetToast, toast.GetComponentInChildren<Text>()!.Value);
        // The two waits bracket the toast's life: still there after about 3.3 seconds, gone by
        // about 3.7.
        Host.RunSeconds(3.3f);
        Assert.False(toast.IsDestroyed);
        Host.RunSeconds(0.4f);
        Assert.True(toast.IsDestroyed);
        Assert.Equal(0, Paid);
    }
}
