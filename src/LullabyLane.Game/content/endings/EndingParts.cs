using LullabyLane.Engine.Core;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.Endings;

/// <summary>
/// Puts a level scene's ending in place, the one its kind plays: the stairs with the spin wheel, its top scenes and
/// screens for the baby kinds, the aisle and the groom for the bride kinds; and the chest panel that every level opens
/// after its ending when the key bar is full. The level scene calls this once, after its runner and controller exist.
/// </summary>
public static class EndingParts
{
    public static void Add(World world, GameManager level)
    {
        var canvas = UiKit.Canvas(world, "Ending canvas", sortOrder: 12);
        switch (level.levelType)
        {
            case LevelType.BrideMakeOver or LevelType.WeddingMakeOver:
                level.kissEnding = KissSet.Build(world);
                break;
            default:
                var stairs = StairsSet.Build(world, level.Player, level.levelType);
                level.stairsEnding = stairs;
                level.endingSpinPanel = SpinPanel.Build(world);
                level.EndingScreen = TopScreens.EndingScreen(canvas, stairs);
                level.ActionPanel = TopScreens.ActionPanel(canvas, stairs);
                level.endingCam = SetPieces.Camera(stairs.Object, "Ending camera", StairsSet.EndingCameraSpot, StairsSet.EndingCameraAim);
                break;
        }
        level.ChestBox = ChestPanel.Build(world).Object;
    }
}
