using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Coins;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Endings;

/// <summary>
/// Puts a level scene's ending in place, the one its kind plays: the stairs with the spin wheel, its top scenes and
/// screens for a kind with stairs rules, the aisle and the groom for the others; and the chest panel that every level opens
/// after its ending when the key bar is full, and the key bar on the run's screen. The level scene calls this once, after its runner and controller exist.
/// </summary>
public static class EndingParts
{
    private const int ChestCoinsFlying = 6;

    public static void Add(World world, GameManager level)
    {
        var canvas = UiKit.Canvas(world, "Ending canvas", sortOrder: 12);
        if (level.Kind.Stairs is { } rules)
        {
            var stairs = StairsSet.Build(world, level.Player, rules);
            level.stairsEnding = stairs;
            level.endingSpinPanel = SpinPanel.Build(world);
            level.EndingScreen = TopScreens.EndingScreen(canvas, stairs);
            level.ActionPanel = TopScreens.ActionPanel(canvas, stairs);
            level.endingCam = SetPieces.Camera(stairs.Object, "Ending camera", StairsSet.EndingCameraSpot, StairsSet.EndingCameraAim);
        }
        else level.kissEnding = KissSet.Build(world);
        var chests = ChestPanel.Build(world);
        // A handful of coins flies to the counter for every chest opened; the amount itself is paid by the panel.
        chests.OnPaid = _ => GameManager.Instance.OrNull()?.coinGenerator.OrNull()?.Generate(null, ChestCoinsFlying);
        level.ChestBox = chests.Object;
        if (level.GamePlayScreen is { } screen) KeyRow(screen);
    }

    // The keys held for the chest panel, in the bottom corner while running: a faint lock per empty place, a key per key.
    private static void KeyRow(SceneObject screen)
    {
        var row = UiKit.Element(screen, "Key bar", new Vector2(0f, 0f), new Vector2(190f, ScreenParts.BannerSpace + 70f), new Vector2(300f, 100f));
        UiKit.Panel(row, Color.White.WithAlpha(0.6f), 50f);
        var keys = new SceneObject[ChestKeys.Max];
        for (int k = 0; k < keys.Length; k++)
        {
            var slot = UiKit.Element(row.Object, "Slot " + k, new Vector2(0.5f), new Vector2((k - 1) * 90f, 0f), new Vector2(76f));
            var lockIcon = slot.Object.AddComponent<Image>();
            lockIcon.Sprite = Icons.Get(IconKind.Padlock);
            lockIcon.Color = Color.White.WithAlpha(0.4f);
            var key = UiKit.Element(slot.Object, "Key", new Vector2(0.5f), Vector2.Zero, new Vector2(86f));
            key.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Key);
            keys[k] = key.Object;
        }
        row.Object.AddComponent<KeyBar>().keys = keys;
    }
}
