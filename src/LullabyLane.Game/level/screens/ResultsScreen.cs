using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Level.Screens;

/// <summary>
/// The results card of a completed level, above the banner: a star badge, the rows of what was paid, the total and
/// the purse, the video offer and the way on. Its buttons are plain buttons. Starts hidden.
/// </summary>
public static class ResultsScreen
{
    public const string Title = "Well done!", ContinueCaption = "Continue";

    /// <summary>The column's height in canvas units: the way on, a gap, the card and its badge standing out above it.</summary>
    public const float ColumnHeight = 1390f;

    public static LevelResults Build(SceneObject canvas, float bannerSpace)
    {
        var root = UiKit.Fill(canvas, "Results");
        UiKit.Panel(root, new Color(0.16f, 0.1f, 0.22f, 0.45f), 0f).RaycastTarget = true;
        var results = root.Object.AddComponent<LevelResults>();

        // The card and the way on stand in one column above the banner, shrunk to fit a low screen.
        var column = UiKit.Element(root.Object, "Column", new Vector2(0.5f, 0f), new Vector2(0f, bannerSpace + 20f), new Vector2(880f, ColumnHeight));
        column.Pivot = new Vector2(0.5f, 0f);
        var fit = root.Object.AddComponent<FitToHeight>();
        (fit.Target, fit.Height, fit.Reserved) = (column, ColumnHeight, bannerSpace + 40f);
        var card = UiKit.Element(column.Object, "Card", new Vector2(0.5f, 0f), new Vector2(0f, 180f + 550f), new Vector2(880f, 1100f));
        UiKit.Panel(card, Palette.Cream, 70f);
        var badge = UiKit.Element(card.Object, "Badge", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(220f));
        UiKit.Panel(badge, Palette.Darker(Palette.Gold, 0.3f), 110f);
        var face = UiKit.Fill(badge.Object, "Face");
        face.SizeDelta = new Vector2(-16f);
        UiKit.Panel(face, Palette.Gold, 102f);
        var star = UiKit.Fill(face.Object, "Icon");
        star.SizeDelta = new Vector2(-60f);
        star.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Star);
        UiKit.Label(UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(780f, 120f)), Title, 104f, ScreenParts.Title);

        results.PickedUp = Row(card.Object, "Picked up", "Coins on the way", 0);
        results.Reward = Row(card.Object, "Reward", "Level reward", 1);
        results.Chest = Row(card.Object, "Chest", "Chest", 2);
        results.ChestRow = results.Chest.Transform.Parent!.Object;
        var line = UiKit.Element(card.Object, "Rule", new Vector2(0.5f, 1f), new Vector2(0f, -640f), new Vector2(720f, 6f));
        UiKit.Panel(line, ScreenParts.Title.WithAlpha(0.3f), 3f);
        results.Total = Row(card.Object, "Total", "Total", 3, big: true);

        var purse = UiKit.Element(card.Object, "Purse", new Vector2(0.5f, 1f), new Vector2(0f, -830f), new Vector2(520f, 110f));
        UiKit.Panel(purse, Color.White, 55f);
        var coin = UiKit.Element(purse.Object, "Coin", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(90f));
        coin.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Coin);
        results.Purse = UiKit.Label(UiKit.Element(purse.Object, "Amount", new Vector2(0.5f), new Vector2(40f, 0f), new Vector2(380f, 90f)), "", 64f, Palette.Ink);

        var offer = UiKit.Element(card.Object, LevelResults.DoubleOffer, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(660f, 150f));
        results.DoubleButton = UiKit.Button(offer, LevelResults.DoubleOffer, Palette.Gold, results.DoubleReward, IconKind.VideoCamera, fontSize: 62f);
        var next = UiKit.Element(column.Object, ContinueCaption, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(520f, 140f));
        results.ContinueButton = UiKit.Button(next, ContinueCaption, Palette.Mint, results.Continue, IconKind.Play, fontSize: 64f);
        root.Object.SetActive(false);
        return results;
    }

    // One line of the card: what it is on the left, its coins on the right.
    private static Text Row(SceneObject card, string name, string caption, int index, bool big = false)
    {
        float y = index < 3 ? -370f - 85f * index : -720f;
        var row = UiKit.Element(card, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(720f, 80f));
        var what = UiKit.Label(UiKit.Element(row.Object, "Caption", new Vector2(0f, 0.5f), new Vector2(210f, 0f), new Vector2(420f, 80f)), caption, big ? 60f : 48f, Palette.Ink, bold: big);
        what.HorizontalAlignment = HorizontalAlignment.Left;
        var amount = UiKit.Label(UiKit.Element(row.Object, "Amount", new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(300f, 80f)), "", big ? 72f : 52f,
            big ? Palette.Darker(Palette.Gold, 0.35f) : Palette.Darker(Palette.Mint, 0.45f));
        amount.HorizontalAlignment = HorizontalAlignment.Right;
        return amount;
    }
}
