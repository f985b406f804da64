/*
 * Plays a fresh install from the first scene to the hub with the good bot, to show that it can get
 * past rewarded ads by itself. The test steps the host until the hub scene is active, collecting
 * the rewarded cards it sees, and then checks how they ended.
 */
using LullabyLane.Engine.Input;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Bot;

/// <summary>The bot meets ad cards drawn by the window's presenter, whose cards close only when their cross is pressed.</summary>
public sealed class BotAdCardTests() : GameFixture(startAnalytics: false)
{
    [Fact]
    public void A_fresh_start_plays_through_a_rewarded_card_and_reaches_the_hub()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        World.App.Internet.Override = true;
        GameBoot.Install(World);
        // Has to follow GameBoot.Install, which sets up the ad layer with cards that close by
        // themselves; with those the bot would never need to press the cross.
        GameContext.Ads.Presenter = new ScreenAdPresenter(World);
        World.System<InputSystem>().Device = new AutoplayBot(World, AutoplayStyle.Good);
        var rewarded = new List<FullScreenAd>();
        World.Scenes.LoadAsync(0);

        bool hub = Host.RunUntil(() =>
        {
            // This runs again and again while the same card is up, so a card is added only once.
            if (GameContext.Ads.CurrentFullScreenAd is { Format: AdFormat.Rewarded } ad && !rewarded.Contains(ad)) rewarded.Add(ad);
            return World.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName;
        }, 240f);

        // Assert.All passes on an empty list, so at least one card must have been seen for the
        // last check to mean anything.
        Assert.NotEmpty(rewarded);
        Assert.True(hub, $"the first level never reached the hub; the card on screen: {GameContext.Ads.CurrentFullScreenAd}");
        Assert.All(rewarded, ad => Assert.True(ad.RewardEarned && ad.Outcome == AdOutcome.Closed, $"{ad} ended as {ad.Outcome}"));
    }
}
