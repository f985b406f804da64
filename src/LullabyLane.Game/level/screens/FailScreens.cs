using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Level.Screens;

/// <summary>
/// The two screens of a lost level, each a veil over the frozen run and a round card above the banner: during the
/// run a revive for a video beside a plain restart; at the finish only "Try again".
/// </summary>
public static class FailScreens
{
    public const string FailTitle = "Oops!", FailText = "The little one needs you!";
    public const string ReviveCaption = "Revive", RestartCaption = "Restart";
    public const string EndTitle = "So close!", EndText = "Pick more good things next time", RetryCaption = "Try again";

    /// <summary>The screen of a failure during the run; the revive button asks for a video, the other restarts.</summary>
    public static SceneObject DuringRun(SceneObject canvas, float bannerSpace, Action revive, Action restart)
    {
        var (root, card) = Card(canvas, "LvlFailscreen", bannerSpace, FailTitle, FailText, IconKind.ThumbsDown);
        var video = UiKit.Element(card, "Revive", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(640f, 170f));
        UiKit.Button(video, ReviveCaption, Palette.Mint, revive, IconKind.VideoCamera, fontSize: 80f);
        var again = UiKit.Element(card, "Restart", new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(480f, 130f));
        // The free answer takes the focus, so Enter never asks for a video by surprise.
        UiKit.Button(again, RestartCaption, Palette.Lavender, restart, fontSize: 60f).FocusFirst = true;
        return root;
    }

    /// <summary>The screen of a failure at the finish: the level starts over.</summary>
    public static SceneObject AtTheEnd(SceneObject canvas, float bannerSpace, Action restartOnFail)
    {
        var (root, card) = Card(canvas, "LvlFailscreenOnEnd", bannerSpace, EndTitle, EndText, IconKind.ThumbsDown);
        var again = UiKit.Element(card, "Try again", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(640f, 170f));
        UiKit.Button(again, RetryCaption, Palette.Pink, restartOnFail, IconKind.Play, fontSize: 80f);
        return root;
    }

    /// <summary>The screen of a lost race: its one button sends ten more swimmers and the race goes on.</summary>
    public static SceneObject RaceLost(SceneObject canvas, float bannerSpace, Action revive)
    {
        var (root, card) = Card(canvas, "SpermFailPanel", bannerSpace, SpermRace.RaceSet.LostTitle, SpermRace.RaceSet.LostText, IconKind.ThumbsDown);
        var more = UiKit.Element(card, "Revive swimmers", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(680f, 170f));
        UiKit.Button(more, SpermRace.RaceSet.ReviveCaption, Palette.Mint, revive, IconKind.Play, fontSize: 72f);
        return root;
    }

    // The veil takes every press, so a tap on it never reaches the touch field under it.
    private static (SceneObject Root, SceneObject Card) Card(SceneObject canvas, string name, float bannerSpace, string title, string text, IconKind icon)
    {
        var root = UiKit.Fill(canvas, name);
        var veil = UiKit.Panel(root, new Color(0.16f, 0.1f, 0.22f, 0.5f), 0f);
        veil.RaycastTarget = true;

        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f, 0f), new Vector2(0f, bannerSpace + 520f), new Vector2(860f, 780f));
        UiKit.Panel(card, Palette.Cream, 70f);
        var badge = UiKit.Element(card.Object, "Badge", new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(240f));
        UiKit.Panel(badge, Palette.Darker(Palette.Coral, 0.3f), 120f);
        var face = UiKit.Fill(badge.Object, "Face");
        face.SizeDelta = new Vector2(-16f, -16f);
        UiKit.Panel(face, Palette.Coral, 112f);
        var glyph = UiKit.Fill(face.Object, "Icon");
        glyph.SizeDelta = new Vector2(-60f, -60f);
        glyph.Object.AddComponent<Image>().Sprite = Icons.Get(icon);

        var heading = UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(780f, 140f));
        UiKit.Label(heading, title, 120f, ScreenParts.Title);
        var line = UiKit.Element(card.Object, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(760f, 110f));
        UiKit.Label(line, text, 54f, Palette.Ink, bold: false);
        root.Object.SetActive(false);
        return (root.Object, card.Object);
    }
}
