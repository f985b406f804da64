using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Hub;

/// <summary>
/// The upgrades panel: a card over a dimmed screen with one row per upgrade ("Income", "Speed"), each with its level,
/// what it does now, its coin price and the button that raises it (coins the first time, a video after). Any scene
/// builds it on a canvas of its own and opens it with <see cref="MenuButton"/>.
/// </summary>
public static class UpgradePanel
{
    public const string Title = "Upgrades", BuyCaption = "Buy", WatchCaption = "Free";

    /// <summary>The rows in order, with the icon each shows.</summary>
    public static readonly (string Name, IconKind Icon)[] Rows = [(UpgradeEffects.Income, IconKind.Coin), (UpgradeEffects.Speed, IconKind.ArrowUp)];

    private static readonly Lazy<AnimatorController> RowController = new(() =>
    {
        var c = new AnimatorController("Upgrade row");
        c.AddState("Idle", 1f, loop: true);
        c.AddState(UpgradeThing.LevelUpState, 0.45f, loop: false);
        c.AddTransition(UpgradeThing.LevelUpState, "Idle").AfterExitTime(1f);
        return c;
    });

    /// <summary>Canvas order of the panel: over a scene's interface, under the settings panel and the fader.</summary>
    public const int SortOrder = 5;

    /// <summary>
    /// The panel on a canvas of its own and, in <paramref name="parent"/> (a screen or a menu, so it shows and hides
    /// with it), the round star button under the settings button that opens it. Returns the panel.
    /// </summary>
    public static Upgrading AddTo(World world, SceneObject parent)
    {
        var panel = Build(UiKit.Canvas(world, "Upgrades canvas", SortOrder));
        MenuButton(UiKit.Element(parent, "Upgrades button", new Vector2(1f, 1f), new Vector2(-110f, -290f), new Vector2(150f)), panel);
        return panel;
    }

    /// <summary>Builds the panel, hidden, on <paramref name="canvas"/> (which should draw above the scene's own interface).</summary>
    public static Upgrading Build(Canvas canvas)
    {
        var root = UiKit.Fill(canvas.Object, "Upgrades panel");
        UiKit.Panel(root, Palette.Ink.WithAlpha(0.55f), 0f);
        var panel = root.Object.AddComponent<Upgrading>();

        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(960f, 940f));
        UiKit.Panel(card, Palette.Cream, 60f);
        var heading = UiKit.Label(UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 130f)), Title, 96f, Color.White);
        heading.OutlineColor = ScreenParts.Title;
        heading.OutlineWidth = 7f;
        var close = UiKit.Element(card.Object, "Close", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(130f));
        UiKit.CloseButton(close, () => root.Object.SetActive(false));

        for (int i = 0; i < Rows.Length; i++)
        {
            int index = i;
            var place = UiKit.Element(card.Object, Rows[i].Name + " row", new Vector2(0.5f, 1f), new Vector2(0f, -330f - i * 380f), new Vector2(860f, 340f));
            panel.UpgradeButtons.Add(Row(place, Rows[i].Name, Rows[i].Icon, () => panel.BuyBtn(index)));
        }
        root.Object.SetActive(false);
        return panel;
    }

    /// <summary>A round button at <paramref name="place"/> that opens <paramref name="panel"/>.</summary>
    public static Button MenuButton(UIRect place, Upgrading panel)
    {
        UiKit.IconButton(place, Icons.Get(IconKind.Star), Palette.Butter, () => panel.Object.SetActive(true));
        return place.Object.GetComponent<Button>()!;
    }

    private static UpgradeThing Row(UIRect place, string name, IconKind icon, Action buy)
    {
        UiKit.Panel(place, Color.White, 44f);
        var row = new UpgradeThing { Name = name, btn = place.Object };
        var animator = place.Object.AddComponent<Animator>();
        animator.Controller = RowController.Value;
        var pop = place.Object.AddComponent<LevelUpPop>();
        pop.anim = animator;

        var badge = UiKit.Element(place.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(110f, 20f), new Vector2(150f));
        UiKit.Panel(badge, Palette.Lighter(Palette.Lavender, 0.5f), 75f);
        UiKit.Element(badge.Object, "Glyph", new Vector2(0.5f), Vector2.Zero, new Vector2(110f)).Object.AddComponent<Image>().Sprite = Icons.Get(icon);
        row.lvl = Left(place, "Level", new Vector2(110f, -95f), 200f, 48f, ScreenParts.Title);

        Left(place, "Name", new Vector2(430f, 90f), 420f, 64f, Palette.Ink).Value = name;
        row.Effect = Left(place, "Effect", new Vector2(400f, 20f), 360f, 36f, Palette.Darker(Palette.Mint, 0.45f));
        var price = UiKit.Element(place.Object, "Price", new Vector2(0f, 0.5f), new Vector2(430f, -60f), new Vector2(420f, 70f));
        UiKit.Element(price.Object, "Coin", new Vector2(0f, 0.5f), new Vector2(35f, 0f), new Vector2(60f)).Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Coin);
        var coins = UiKit.Label(UiKit.Element(price.Object, "Amount", new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(260f, 70f)), "", 50f, Palette.Ink);
        coins.HorizontalAlignment = HorizontalAlignment.Left;
        row.Coins = coins;

        row.coinsBtn = Buy(place, "Coins button", BuyCaption, Palette.Gold, IconKind.Coin, buy);
        row.VideoBtn = Buy(place, "Video button", WatchCaption, Palette.Lavender, IconKind.VideoCamera, buy);
        // Last, so they fly over the row's words and buttons.
        for (int s = 0; s < 8; s++)
        {
            var star = UiKit.Element(place.Object, "Sparkle", new Vector2(0.5f), Vector2.Zero, new Vector2(64f)).Object.AddComponent<Image>();
            star.Sprite = Icons.Get(IconKind.Star);
            star.RaycastTarget = false;
            star.Object.SetActive(false);
            pop.Sparkles.Add(star);
        }
        return row;
    }

    private static SceneObject Buy(UIRect row, string name, string caption, Color color, IconKind icon, Action onClick)
    {
        var place = UiKit.Element(row.Object, name, new Vector2(1f, 0.5f), new Vector2(-150f, -20f), new Vector2(250f, 150f));
        UiKit.Button(place, caption, color, onClick, icon, fontSize: 54f);
        return place.Object;
    }

    private static Text Left(UIRect row, string name, Vector2 at, float width, float size, Color color)
    {
        var rect = UiKit.Element(row.Object, name, new Vector2(0f, 0.5f), at, new Vector2(width, size * 1.4f));
        var label = UiKit.Label(rect, "", size, color);
        label.HorizontalAlignment = at.X > 200f ? HorizontalAlignment.Left : HorizontalAlignment.Center;
        label.Wrap = false;
        return label;
    }
}
