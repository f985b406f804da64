using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.Content.Ui;

/// <summary>
/// What the level scenes and the hub share on screen: the coin pill at the top left, the settings button at the
/// top right with its panel, and the strip at the bottom kept clear for the banner.
/// </summary>
public static class ScreenParts
{
    /// <summary>Canvas units at the bottom that belong to the banner; buttons stand above them.</summary>
    public const float BannerSpace = 190f;

    public static readonly Color Title = Color.FromHex("#6B4C9A");

    public const string PauseButtonName = "Pause button";

    /// <summary>The scene's interface canvas with the coins (rolling up to each new total), the settings button and its (hidden) panel.</summary>
    public static Canvas Hud(World world)
    {
        var canvas = UiKit.Canvas(world, "Canvas");
        var root = canvas.Object;

        var pill = UiKit.Element(root, "Coins", new Vector2(0f, 1f), new Vector2(210f, -110f), new Vector2(340f, 120f));
        UiKit.Panel(pill, Color.White.WithAlpha(0.85f), 60f);
        var coin = UiKit.Element(pill.Object, "Coin icon", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(100f));
        coin.Object.AddComponent<Engine.UI.Image>().Sprite = Icons.Get(IconKind.Coin);
        var amount = UiKit.Element(pill.Object, "Amount", new Vector2(0.5f), new Vector2(50f, 0f), new Vector2(220f, 100f));
        var counter = pill.Object.AddComponent<UIUpdate>();
        counter.Text = UiKit.Label(amount, "0", 64f, Palette.Ink);
        counter.Delay = 0.3f;
        UiKit.PassThrough(pill.Object);

        // Its own canvas above the scene's, so the panel covers every button that is added later.
        var panel = SettingsScreen.Build(UiKit.Canvas(world, "Settings canvas", sortOrder: 10).Object);
        var settings = UiKit.Element(root, "Settings button", new Vector2(1f, 1f), new Vector2(-110f, -110f), new Vector2(150f, 150f));
        UiKit.IconButton(settings, Icons.Get(IconKind.Settings), Palette.Lavender, panel.showSettings);
        var pause = UiKit.Element(root, PauseButtonName, new Vector2(1f, 1f), new Vector2(-280f, -110f), new Vector2(150f, 150f));
        UiKit.IconButton(pause, Icons.Get(IconKind.Pause), Palette.Sky, () => world.App.AppInfo.PausedByPlayer = true);
        return canvas;
    }

    /// <summary>A big caption across the top: the level number, or the hub's name.</summary>
    public static Text Heading(Canvas canvas, string text, float y = -290f)
    {
        var rect = UiKit.Element(canvas.Object, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(900f, 170f));
        var label = UiKit.Label(rect, text, 130f, Color.White);
        label.OutlineColor = Title;
        label.OutlineWidth = 8f;
        return label;
    }

    /// <summary>The scene's main button, standing on the banner's strip.</summary>
    public static UIRect MainButtonPlace(Canvas canvas) =>
        UiKit.Element(canvas.Object, "Main button", new Vector2(0.5f, 0f), new Vector2(0f, BannerSpace + 200f), new Vector2(760f, 200f));

    /// <summary>A small line under the main button saying what it does.</summary>
    public static void Hint(Canvas canvas, string text)
    {
        var rect = UiKit.Element(canvas.Object, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, BannerSpace + 60f), new Vector2(900f, 70f));
        var label = UiKit.Label(rect, text, 44f, Color.White, bold: false);
        label.OutlineColor = Title;
        label.OutlineWidth = 3f;
    }
}
