using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Track.Obstacles;

using static PropParts;
using static TrackLooks;

/// <summary>
/// The ramp rewards on offer: the ride on a glowing pedestal under a "watch a video" sign with a camera icon. Once
/// the runner has asked for it the offer turns grey and loses its sign, so a video that did not pay reads as spent.
/// </summary>
public static class RewardOffers
{
    public const string SignText = "watch a video";

    public static RampRewards Offer(World world, RampReward reward)
    {
        var root = world.CreateTemplate("Offer " + reward);
        var offer = root.AddComponent<RampRewards>();
        offer.reward = reward;
        Trigger(root, new Vector3(1.4f, 1.8f, 1.2f));

        var live = world.CreateChild("Offer", root);
        var model = Ride(world, live, reward);
        Glow(world, live, Palette.Butter, new Vector3(0f, 0.8f, 0.3f), 1.8f);
        // Low enough to stay clear of the bar at the top of the screen as the runner comes close.
        Label(world, live, SignText, new Vector3(0f, 1.75f, 0f), 0.3f, Palette.Butter).FaceCamera = true;
        var camera = world.CreateChild("Video icon", live);
        camera.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var icon = camera.AddComponent<Engine.Rendering.SpriteRenderer>();
        icon.Sprite = Icons.Get(IconKind.VideoCamera);
        icon.Size = new Vector2(0.6f);
        icon.Billboard = Engine.Rendering.BillboardMode.FaceCamera;

        var spent = world.CreateChild("Spent", root);
        Recolour(Ride(world, spent, reward).Object, c => Palette.Lighter(Color.Lerp(c, Palette.Silver, 0.8f), 0.1f));
        spent.SetActive(false);
        (offer.OfferVisual, offer.SpentVisual) = (live, spent);

        if (reward == RampReward.rocket)
        {
            offer.Rocket = model;
            var flames = world.CreateChild("Flames", model.Object);
            Glow(world, flames, Palette.Coral, new Vector3(0f, -0.05f, 0f), 0.9f);
            Glow(world, flames, Palette.Butter, new Vector3(0f, -0.25f, 0f), 0.6f);
            flames.SetActive(false);
            offer.Flames = flames.Transform;
            // Where the ride lands; the track builder moves it down the track to the ramp.
            var landing = world.CreateChild("Landing", root);
            landing.Transform.LocalPosition = new Vector3(0f, 0f, 25f);
            offer.EndPoint = landing.Transform;
        }
        return offer;
    }

    // The pedestal and the ride standing on it; the ride's transform is what a rocket ride takes.
    private static Transform Ride(World world, SceneObject parent, RampReward reward)
    {
        Part(world, parent, "Pedestal", KitMeshes.Cylinder, Palette.Lavender, Vector3.Zero, new Vector3(1.2f, 0.18f, 1.2f));
        Part(world, parent, "Rim", KitMeshes.Torus(0.6f, 0.04f), Palette.Gold, new Vector3(0f, 0.17f, 0f), Vector3.One);
        var ride = reward switch
        {
            RampReward.Car => Rewards.Car(world),
            RampReward.Wings => Rewards.Wings(world),
            RampReward.MotherWing => Rewards.MotherWing(world),
            RampReward.rocket => Rewards.Rocket(world),
            _ => Rewards.Stair(world),
        };
        float scale = reward switch { RampReward.stairs => 0.5f, RampReward.Wings => 2.4f, RampReward.rocket => 0.8f, _ => 1.4f };
        return Hold(parent, ride, new Vector3(0f, 0.2f, 0f), scale).Transform;
    }
}
