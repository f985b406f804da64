using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Level.Screens;

/// <summary>
/// The start menu of a level: the level's number big at the top, and the hint below the runner that tells the
/// player to hold and drag: a hand sweeping over a curved track between two arrows. Both sit above the banner.
/// </summary>
public static class MenuScreen
{
    public const string HintText = "HOLD & DRAG TO RUN";

    /// <summary>Builds the menu and the hint on <paramref name="canvas"/>; both start shown.</summary>
    public static (SceneObject Menu, SceneObject Tutorial) Build(SceneObject canvas, float bannerSpace)
    {
        var menu = UiKit.Fill(canvas, "Menu");
        var heading = UiKit.Element(menu.Object, "Level", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(900f, 170f));
        var label = UiKit.Label(heading, "", 130f, Color.White);
        label.OutlineColor = ScreenParts.Title;
        label.OutlineWidth = 8f;
        var level = heading.Object.AddComponent<LevelId_Text>();
        level.PreString = "LEVEL ";
        level.txt = label;

        var tutorial = Tutorial(canvas, bannerSpace);
        UiKit.PassThrough(menu.Object);
        UiKit.PassThrough(tutorial);
        return (menu.Object, tutorial);
    }

    private static SceneObject Tutorial(SceneObject canvas, float bannerSpace)
    {
        var root = UiKit.Element(canvas, "Tutorial", new Vector2(0.5f, 0f), new Vector2(0f, bannerSpace + 330f), new Vector2(900f, 420f));
        // The track the finger follows: a soft smile of dots between the two arrows.
        for (int i = -5; i <= 5; i++)
        {
            float x = i * 52f;
            var dot = UiKit.Element(root.Object, "Dot", new Vector2(0.5f), new Vector2(x, 60f + (1f - (i / 5f) * (i / 5f)) * 40f), new Vector2(26f));
            UiKit.Panel(dot, Color.White.WithAlpha(0.8f), 13f);
        }
        foreach (var (kind, x) in new[] { (IconKind.ArrowLeft, -370f), (IconKind.ArrowRight, 370f) })
        {
            var arrow = UiKit.Element(root.Object, kind.ToString(), new Vector2(0.5f), new Vector2(x, 70f), new Vector2(130f));
            arrow.Object.AddComponent<Image>().Sprite = Icons.Get(kind);
        }

        // The fingertip sits at the top of the picture, so the hand is placed with its tip on the dots.
        var hand = UiKit.Element(root.Object, "Hand", new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(210f));
        hand.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Hand);
        root.Object.AddComponent<DragHint>().Hand = hand;

        var caption = UiKit.Element(root.Object, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(900f, 100f));
        var text = UiKit.Label(caption, HintText, 68f, Color.White);
        text.OutlineColor = ScreenParts.Title;
        text.OutlineWidth = 6f;
        text.Wrap = false;
        return root.Object;
    }
}
