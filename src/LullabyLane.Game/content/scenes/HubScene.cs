using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.StandIns;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.Scenes;

/// <summary>
/// The hub "Idle Part" as it stands until the hub is built: a little square of stalls at dusk, the coins, the
/// settings button, the banner, a video that pays coins, and the button that leaves for the next level.
/// </summary>
public static class HubScene
{
    public const string NextCaption = "Next Level";

    /// <summary>The coins the hub's video button pays, under the placement of a hub video.</summary>
    public const int VideoCoins = 250;

    public const string VideoPlacement = "Idle_FreeCoins";

    public static void Build(World world)
    {
        FlowServices.Ensure(world);
        Backdrop.Build(world, Backdrop.Dusk, Color.FromHex("#C9E9B8"), seed: 7);
        Stalls(world);

        var canvas = ScreenParts.Hud(world);
        ScreenParts.Heading(canvas, "Sweet Home");
        var hub = world.CreateObject("Hub").AddComponent<HubStandIn>();
        UiKit.Button(ScreenParts.MainButtonPlace(canvas), NextCaption, Palette.Mint, hub.NextLevel, IconKind.Play, fontSize: 80f);
        ScreenParts.Hint(canvas, "Your next level is waiting");

        var video = UiKit.Element(canvas.Object, "Free coins", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 450f), new Vector2(560f, 150f));
        var adapter = video.Object.AddComponent<RewardedAdAdapter>();
        adapter.PlacementName = VideoPlacement;
        adapter.OnRewardComplete += () => GameData.Coins += VideoCoins;
        UiKit.Button(video, "+" + VideoCoins, Palette.Gold, adapter.CallRewardedAd, IconKind.VideoCamera, fontSize: 64f);
    }

    // Round-roofed stalls in the hub's pastels on either side of the lane.
    private static void Stalls(World world)
    {
        Color[] roofs = [Palette.Pink, Palette.Sky, Palette.Butter, Palette.Lavender];
        var boxMesh = Meshes.RoundedBox(2.2f, 1.8f, 2f, 0.25f, 2);
        var roofMesh = Meshes.Cone(1.45f, 1.5f, 14);
        var wall = new Material("Stall wall") { Color = Palette.Cream };
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * 3.6f, 0f, 4f + i / 2 * 6f);
            Backdrop.Solid(world, "Stall", boxMesh, at + new Vector3(0f, 0.9f, 0f), wall, shadow: true);
            Backdrop.Solid(world, "Roof", roofMesh, at + new Vector3(0f, 2.55f, 0f), new Material("Roof") { Color = roofs[i] }, shadow: true);
        }
    }
}
