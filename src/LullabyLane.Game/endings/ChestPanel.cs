/*
 * Builds the chest panel's object tree in code and hands every piece the panel works with to one
 * ChestBoxController. Build makes the canvas, a hidden root carrying the controller, the card and
 * the three buttons, while KeyRow and Grid fill the card and return arrays that Build stores on
 * the controller. Nothing here spends keys or pays cash: the buttons only call the controller's
 * methods. The controller has to exist before the buttons and the grid, because their click
 * handlers are bound to it.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The chest panel on its own canvas above the HUD: a card with the key bar, nine chests in a grid, the claim button
/// (a video for three keys), the close button and the big collect button once every chest is open. Starts hidden.
/// </summary>
public static class ChestPanel
{
    public const string Title = "OPEN A CHEST!";
    /// <summary>
    /// Fixed text: changing ChestKeys.Max alters the number of slots in the key bar but not this
    /// caption.
    /// </summary>
    public const string ClaimCaption = "+3 KEYS";
    public const string CloseCaption = "NO THANKS";
    public const string CollectCaption = "COLLECT";

    /// <summary>
    /// Side of one square chest cell in canvas units; the grid's spacing, the pictures and the
    /// amount's width all derive from it.
    /// </summary>
    private const float Cell = 270f;

    /// <summary>The name of chest <paramref name="j"/>'s button.</summary>
    public static string ChestName(int j) => "Chest " + j;

    public static ChestBoxController Build(World world, int sortOrder = 20)
    {
        var canvas = UiKit.Canvas(world, "Chest canvas", sortOrder);
        var root = UiKit.Fill(canvas.Object, "ChestBox");
        // The hidden object is the one that carries the controller, so a caller shows the whole
        // panel by activating the returned controller's Object.
        root.Object.SetActive(false);
        root.Object.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.6f);
        var panel = root.Object.AddComponent<ChestBoxController>();

        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f), new Vector2(0f, 180f), new Vector2(980f, 1240f));
        UiKit.Panel(card, Palette.Cream, 70f);
        var heading = UiKit.Label(UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(900f, 140f)),
            Title, 100f, Color.White);
        heading.OutlineColor = ScreenParts.Title;
        heading.OutlineWidth = 8f;

        panel.AllKeys = KeyRow(card.Object);
        panel.m_Chests = Grid(card.Object, panel);

        var claim = UiKit.Element(root.Object, "Claim", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 230f), new Vector2(640f, 170f));
        UiKit.Button(claim, ClaimCaption, Palette.Mint, panel.Claim, IconKind.VideoCamera, fontSize: 76f);
        panel.ClaimBtn = claim.Transform;

        var close = UiKit.Element(root.Object, "Close", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 65f), new Vector2(520f, 120f));
        UiKit.Button(close, CloseCaption, Palette.Lavender, panel.CloseClick, fontSize: 56f).BacksOut = true;
        panel.CloseBtn = close.Object;

        // Has the same anchor, offset and size as the claim button, so the two would cover each
        // other if both were shown. A tap runs the same CloseClick as the close button.
        var collect = UiKit.Element(root.Object, "Collect", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 230f), new Vector2(640f, 170f));
        var collectButton = UiKit.Button(collect, CollectCaption, Palette.Pink, panel.CloseClick, IconKind.Coin, fontSize: 76f);
        collectButton.BacksOut = collectButton.FocusFirst = true;
        panel.FinalColse = collect.Object;

        // Shrinks everything under the root together, so the sizes above are before scaling: the
        // 980 wide card comes out at 931.
        root.Transform.LocalScale = new Vector3(0.95f);
        return panel;
    }

    private static SceneObject[] KeyRow(SceneObject card)
    {
        var row = UiKit.Element(card, "Keys", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(560f, 130f));
        UiKit.Panel(row, Palette.Lavender.WithAlpha(0.45f), 65f);
        var keys = new SceneObject[ChestKeys.Max];
        for (int k = 0; k < keys.Length; k++)
        {
            // Centres the row on its middle whatever the slot count: three keys give -170, 0 and
            // 170.
            float x = (k - (keys.Length - 1) * 0.5f) * 170f;
            var slot = UiKit.Element(row.Object, "Slot " + k, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(120f));
            slot.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Padlock);
            slot.Object.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.35f);
            // The key is a child of its slot and slightly larger than the padlock, so hiding the
            // key object alone uncovers the faint lock beneath.
            var key = UiKit.Element(slot.Object, "Key", new Vector2(0.5f), Vector2.Zero, new Vector2(130f));
            key.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Key);
            keys[k] = key.Object;
        }
        return keys;
    }

    private static Chests[] Grid(SceneObject card, ChestBoxController panel)
    {
        var chests = new Chests[ChestBoxController.ChestCount];
        for (int j = 0; j < chests.Length; j++)
        {
            // A for loop's variable is shared by every lambda made in it; without this copy each
            // chest would report the final j, which is the array's length.
            int index = j;
            // Three columns 300 apart and rows 290 apart, filled left to right and then down:
            // chest 0 lies at (-300, 130), chest 4 at (0, -160) and chest 8 at (300, -450). More
            // chests would add rows downward.
            var at = new Vector2((j % 3 - 1) * (Cell + 30f), 130f - (j / 3) * (Cell + 20f));
            var spot = UiKit.Element(card, ChestName(j), new Vector2(0.5f), at, new Vector2(Cell));
            UiKit.Panel(spot, Palette.Lavender.WithAlpha(0.25f), 50f);
            var close = UiKit.Element(spot.Object, "Closed", new Vector2(0.5f), Vector2.Zero, new Vector2(Cell * 0.92f));
            var closeImage = close.Object.AddComponent<Image>();
            closeImage.Sprite = Icons.Get(IconKind.ChestClosed);
            var open = UiKit.Element(spot.Object, "Open", new Vector2(0.5f), Vector2.Zero, new Vector2(Cell * 0.92f));
            var openImage = open.Object.AddComponent<Image>();
            openImage.Sprite = Icons.Get(IconKind.ChestOpen);
            // The amount sits inside the open chest, so it is seen only once it has been paid.
            var amount = UiKit.Label(UiKit.Element(open.Object, "Amount", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(Cell, 90f)),
                "", 70f, Palette.Gold);
            amount.OutlineColor = Palette.Ink;
            amount.OutlineWidth = 6f;
            var button = spot.Object.AddComponent<Button>();
            button.Target = closeImage;
            button.PressedScale = 0.93f;
            button.OnClick.AddListener(() => panel.ChestClick(index));
            // The entry's position must equal the index its button passes to ChestClick, so
            // reordering this array would make taps name the wrong chest.
            chests[j] = new Chests { close = closeImage, open = openImage, amountText = amount, button = button };
        }
        return chests;
    }
}
