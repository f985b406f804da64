using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The screens of the stairs' top: the ending screen that cheers the grown baby and opens the spin wheel a moment later,
/// and the bed scene's panel of four warm moments to pick from (one pick: the panel goes once pressed).
/// </summary>
public static class TopScreens
{
    public const string EndingCaption = "ALL GROWN UP!";

    /// <summary>The four moments, in the order of the panel: caption, colour, icon.</summary>
    public static readonly (string Caption, Color Color, IconKind Icon)[] Actions =
    [
        ("DANCE", Palette.Lavender, IconKind.Star),
        ("PILLOW FIGHT", Palette.Sky, IconKind.ToyBear),
        ("BREAKFAST", Palette.Butter, IconKind.GiftBox),
        ("KISS", Palette.Pink, IconKind.Heart),
    ];

    /// <summary>The ending screen, hidden; shown at the top, it opens the spin wheel after <see cref="SpinOpener.Seconds"/>.</summary>
    public static SceneObject EndingScreen(Canvas canvas, StairsEnding ending)
    {
        var screen = UiKit.Fill(canvas.Object, "Ending screen").Object;
        screen.SetActive(false);
        var heading = UiKit.Label(UiKit.Element(screen, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1000f, 180f)),
            EndingCaption, 120f, Color.White);
        heading.OutlineColor = ScreenParts.Title;
        heading.OutlineWidth = 9f;
        screen.AddComponent<SpinOpener>().Ending = ending;
        return screen;
    }

    /// <summary>The action panel, hidden: four big buttons, each hiding the panel and playing its moment.</summary>
    public static SceneObject ActionPanel(Canvas canvas, StairsEnding ending)
    {
        var panel = UiKit.Element(canvas.Object, "Action panel", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 330f), new Vector2(1000f, 480f));
        panel.Object.SetActive(false);
        UiKit.Panel(panel, Color.White.WithAlpha(0.88f), 70f);
        Action[] moments = [ending.Dance, ending.Kick, ending.On_XXXX_Job, ending.Kiss];
        for (int i = 0; i < moments.Length; i++)
        {
            var (caption, color, icon) = Actions[i];
            var moment = moments[i];
            var place = UiKit.Element(panel.Object, caption, new Vector2(0.5f), new Vector2((i % 2 - 0.5f) * 470f, (0.5f - i / 2) * 200f), new Vector2(440f, 170f));
            UiKit.Button(place, caption, color, () =>
            {
                panel.Object.SetActive(false);
                moment();
            }, icon, fontSize: caption.Length > 6 ? 46f : 60f);
        }
        return panel.Object;
    }
}
