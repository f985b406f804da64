/*
 * Checks the reward offers on the ramp, from being touched, through the video, to the ride or hook
 * that pays out. One test calls GrantReward directly and so leaves the ads out; the others walk
 * the runner into the offer, with and without ads started. With ads, the reward must wait until
 * the card has run its time and been closed.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Track.Obstacles;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Tests.Track.Obstacles;

public sealed class RampRewardTests : TrackFixture
{
    /// <summary>
    /// Puts a copy of the offer for this reward on the centre line and runs one frame, so its
    /// visuals and collider can be checked straight away.
    /// </summary>
    private RampRewards Offer(RampReward reward, float z = 5f)
    {
        var offer = World.Instantiate(RewardOffers.Offer(World, reward).Object, new Vector3(0f, 0f, z), Quaternion.Identity).GetComponent<RampRewards>()!;
        Host.Step();
        return offer;
    }

    public static TheoryData<RampReward, string?, bool> Grants => new()
    {
        // the reward, the runner's ride that shows, whether the offer hides
        { RampReward.Car, "car", true },
        { RampReward.Wings, "Wings", true },
        { RampReward.MotherWing, "MotherWings", true },
        { RampReward.stairs, null, false },
        { RampReward.rocket, null, false },
    };

    /// <summary>
    /// A reward with a ride shows that ride, hides the offer and leaves the hook alone. One without
    /// a ride calls the hook once and stays visible.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grants))]
    public void A_granted_reward_gives_its_ride_or_fires_its_hook(RampReward reward, string? ride, bool hides)
    {
        BuildTrack();
        var offer = Offer(reward);
        int hooked = 0;
        offer.Onsuccess = () => hooked++;
        offer.GrantReward();
        Host.RunSeconds(0.8f);
        var rides = new Dictionary<string, SceneObject?> { ["car"] = Player.car, ["Wings"] = Player.Wings, ["MotherWings"] = Player.MotherWings };
        // Looks at all three rides, so a grant that also switched on a wrong one fails; when ride
        // is null, none may be active.
        foreach (var (name, obj) in rides) Assert.Equal(name == ride, obj!.ActiveSelf);
        Assert.Equal(!hides, offer.Object.ActiveSelf);
        Assert.Equal(ride is null ? 1 : 0, hooked);
        if (reward != RampReward.rocket) return;
        // The rocket needs longer than the other rewards: 2.3 seconds after the grant it must hang
        // on the runner with its flames lit.
        Host.RunSeconds(1.5f);
        Assert.Same(Runner, offer.Rocket!.Parent);
        Assert.True(offer.Flames!.Object.ActiveSelf);
    }

    /// <summary>
    /// Touching the offer spends it at once: its collider goes off and the spent look replaces the
    /// offer look before anything is paid. The car stays hidden while the card is up and appears
    /// only after the card has been closed.
    /// </summary>
    [Fact]
    public void Running_into_an_offer_asks_for_its_video_once_shows_it_spent_and_pays_only_when_watched()
    {
        BuildTrack();
        StartAds();
        var offer = Offer(RampReward.Car);
        Assert.True(offer.OfferVisual!.ActiveSelf);
        Assert.Contains(RewardOffers.SignText, offer.OfferVisual.GetComponentsInChildren<Engine.Rendering.TextLabel3D>().Select(l => l.Text));
        WalkTo(0f, 5f);
        var card = Presenter.Current;
        Assert.NotNull(card);
        Assert.Equal("Gameplay_Car", card!.Placement);
        Assert.False(offer.GetComponent<Engine.Physics.Collider>()!.Enabled);
        Assert.False(offer.OfferVisual.ActiveSelf);
        Assert.True(offer.SpentVisual!.ActiveSelf);
        Assert.False(Player.car!.ActiveSelf);
        Host.RunSeconds(card.Seconds + 0.2f);
        card.Close();
        Host.RunSeconds(1f);
        Assert.True(Player.car.ActiveSelf);
        Assert.Single(Presenter.FullScreenAds);
    }

    /// <summary>
    /// StartAds is not called here, so there is no video to show. The offer is spent all the same,
    /// and crossing it a second time must neither grant the wings nor bring up an ad.
    /// </summary>
    [Fact]
    public void An_offer_without_a_video_to_show_grants_nothing_and_is_not_offered_again()
    {
        BuildTrack();
        var offer = Offer(RampReward.Wings);
        WalkTo(0f, 5f);
        PlaceRunner(0f, 2f);
        WalkTo(0f, 5f);
        Host.RunSeconds(1f);
        Assert.False(Player.Wings!.ActiveSelf);
        Assert.True(offer.SpentVisual!.ActiveSelf);
        Assert.Empty(Presenter.FullScreenAds);
    }
}
