using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.StandIns;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.Scenes;

/// <summary>
/// A level scene (build index 1 to 6) as it stands until the run is built: the lane with pickups along it, the
/// level label, the coins, the settings button, the banner, and a button that finishes the visit.
/// </summary>
public static class LevelScene
{
    public const string FinishCaption = "Finish Level";

    private static readonly Color[] Grass =
        [Color.FromHex("#BFE8C8"), Color.FromHex("#C9E9B8"), Color.FromHex("#B8E3D6"), Color.FromHex("#D3EBC0"), Color.FromHex("#BDE2CF"), Color.FromHex("#C6E6BF")];

    public static void Build(World world, int buildIndex)
    {
        FlowServices.Ensure(world);
        var sky = buildIndex % 2 == 1 ? Backdrop.Morning : Backdrop.Dusk;
        Backdrop.Build(world, sky, Grass[(buildIndex - 1) % Grass.Length], seed: buildIndex);
        Pickups(world, buildIndex);

        var canvas = ScreenParts.Hud(world);
        var level = world.CreateObject("Level label").AddComponent<LevelId_Text>();
        level.PreString = "LEVEL ";
        level.txt = ScreenParts.Heading(canvas, "");

        var standIn = world.CreateObject("Level").AddComponent<LevelStandIn>();
        standIn.TempTotalCash = 100 + 25 * (buildIndex - 1);
        UiKit.Button(ScreenParts.MainButtonPlace(canvas), FinishCaption, Palette.Pink, standIn.LvlComplete, IconKind.Star, fontSize: 80f);
        ScreenParts.Hint(canvas, $"Finishing pays {standIn.TempTotalCash} coins");
    }

    // Hearts, stars and coins down the lane in three rows, as the track will hold them.
    private static void Pickups(World world, int buildIndex)
    {
        Mesh[] meshes = [Meshes.Heart(0.9f), Meshes.Star(0.9f), Meshes.Cylinder(0.35f, 0.12f, 20)];
        Material[] materials = [new("Heart") { Color = Palette.Pink }, new("Star") { Color = Palette.Butter }, new("Coin") { Color = Palette.Gold }];
        for (int i = 0; i < 18; i++)
        {
            int kind = (i * 7 + buildIndex) % 3;
            var at = new Vector3((i % 3 - 1) * 1.5f, 0.7f, 4f + i * 2.6f);
            var pickup = Backdrop.Solid(world, "Pickup", meshes[kind], at, materials[kind], shadow: true);
            pickup.Transform.EulerAngles = kind == 2 ? new Vector3(90f, 0f, 0f) : new Vector3(0f, i * 20f % 50f - 25f, 0f);
        }
    }
}
