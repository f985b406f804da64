/*
 * Turns ad-layer requests into interface objects, all hung under one canvas that Root creates on
 * first use and keeps across scene loads. What is drawn leaves by different routes: banners stay
 * in a dictionary until HideBanner destroys them, while toasts, popups and the policy page carry a
 * ScreenNotice that removes them by timer or by polling their IsShowing. Full-screen cards are
 * handed to an AdCardView together with the ad they show. Buttons only call back into the ad,
 * popup or page object, so that object's state decides when its card goes. Art and Strip draw the
 * made-up product picked from Products.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Platform;

/// <summary>
/// Draws the ad layer through the game's own interface, on a canvas above every scene that survives loads: full-screen
/// cards (interstitial, rewarded with its countdown, app-open), the banner strip and the MREC in their places,
/// toasts and the two popups. The simulated ads advertise made-up baby goods.
/// </summary>
public sealed class ScreenAdPresenter(World world) : IAdPresenter
{
    /// <summary>Above the scenes and the fader, below the debug overlay.</summary>
    public const int SortOrder = 1000;

    /// <summary>A banner strip's height and an MREC's size in canvas units (50 and 250 device points on a 640-point-tall phone).</summary>
    public const float BannerHeight = 150f;

    public static readonly Vector2 MrecSize = new(600f, 500f);

    /// <summary>
    /// Entries are picked by a remainder of the array's length, so products can be added or dropped
    /// freely, but the list must keep at least one or the remainder would divide by zero.
    /// </summary>
    private static readonly (string Name, string Line, IconKind Icon, Color Color)[] Products =
    [
        ("Cloud Nine Cribs", "Soft as a sigh, safe as a hug", IconKind.Star, Palette.Sky),
        ("Sleepy Sheep Blankets", "Count fewer sheep tonight", IconKind.Heart, Palette.Lavender),
        ("Tiny Toes Socks", "Warm feet, happy babies", IconKind.GiftBox, Palette.Peach),
        ("Moonbeam Bottles", "Night feeds made gentle", IconKind.BabyBottle, Palette.Mint),
        ("Huggle Bears", "A friend for every nap", IconKind.ToyBear, Palette.Pink),
    ];

    /// <summary>
    /// Holds the object drawn for each banner now on screen, so a repeated show can be ignored and
    /// a hide knows what to destroy.
    /// </summary>
    private readonly Dictionary<BannerView, SceneObject> _banners = [];
    private Canvas? _canvas;
    /// <summary>
    /// Counts full-screen cards drawn so far; only the product rotation reads it.
    /// </summary>
    private int _shown;

    /// <summary>
    /// Builds the card once and gives AdCardView the parts that change later: the countdown label,
    /// the progress fill and the close button.
    /// </summary>
    public void ShowFullScreenAd(FullScreenAd ad)
    {
        // The count is read before it is raised, so cards 1 to 5 take products 0 to 4 and the
        // sixth starts again at 0 (5 % 5).
        var product = Products[_shown++ % Products.Length];
        var root = UiKit.Fill(Root, "Ad card " + ad.Format);
        UiKit.Panel(root, new Color(0.08f, 0.05f, 0.12f, 0.93f), 0f);
        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(940f, 1420f));
        UiKit.Panel(card, Palette.Cream, 60f);

        var tag = UiKit.Element(card.Object, "Tag", new Vector2(0f, 1f), new Vector2(170f, -70f), new Vector2(260f, 70f));
        UiKit.Panel(tag, Palette.Ink.WithAlpha(0.8f), 35f);
        UiKit.Label(tag.Object, "Ad  " + ad.Network, 36f, Color.White);

        string heading = ad.Format switch
        {
            AdFormat.Rewarded => "Watch to earn your reward",
            AdFormat.AppOpen => "Welcome back!",
            _ => "A word from our friends",
        };
        var title = UiKit.Element(card.Object, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(840f, 100f));
        UiKit.Label(title, heading, 60f, Palette.Ink);

        Art(card.Object, product, new Vector2(0f, 40f), new Vector2(820f, 820f), 130f);

        var view = root.Object.AddComponent<AdCardView>();
        view.Ad = ad;
        var line = UiKit.Element(card.Object, "Countdown", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(840f, 90f));
        view.Countdown = UiKit.Label(line, "", 44f, Palette.Darker(Palette.Lavender, 0.5f), bold: false);
        // Only a rewarded card gets a bar, so view.Progress stays unset for the other formats.
        if (ad.Format == AdFormat.Rewarded)
        {
            var track = UiKit.Element(card.Object, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(800f, 36f));
            UiKit.Panel(track, Palette.Silver, 18f);
            view.Progress = UiKit.Panel(UiKit.Fill(track.Object, "Fill"), Palette.Gold, 18f);
            view.Progress.FillMethod = FillMethod.Horizontal;
            // The fill spans the whole track, so it has to start at 0 to look empty.
            view.Progress.FillAmount = 0f;
        }
        var close = UiKit.Element(card.Object, "Close", new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(120f, 120f));
        UiKit.CloseButton(close, ad.Close);
        view.CloseButton = close.Object;
        // A rewarded card can be closed from the start, and whether it pays then rests on the ad's
        // RewardEarned. Interstitial and app-open cards begin with the button inactive, which is
        // why the view is given the button's object.
        close.Object.SetActive(ad.Format == AdFormat.Rewarded);
    }

    public void ShowBanner(BannerView banner)
    {
        // Without this check a second strip would be drawn and its entry would replace the first,
        // leaving HideBanner no way to reach the older one.
        if (_banners.ContainsKey(banner)) return;
        // Mixing in the number of banners already up keeps two with equally long unit names from
        // matching: a 12-character unit gets product 2 when alone (12 % 5) and product 3 beside
        // one other.
        var product = Products[(banner.AdUnit.Length + _banners.Count) % Products.Length];
        bool mrec = banner.Format == AdFormat.MREC;
        var anchor = Place(banner.Position);
        // A full-width strip is given width 0 because its anchors are stretched across the canvas
        // below; the MREC has its own size and ignores the banner's Width.
        var rect = UiKit.Element(Root, "Banner " + banner, anchor, Vector2.Zero, mrec ? MrecSize : new Vector2(banner.Width == BannerWidth.Full ? 0f : 540f, BannerHeight));
        rect.Pivot = anchor;
        if (!mrec && banner.Width == BannerWidth.Full)
        {
            // Only the height of the place is kept, so TopLeft (0, 1) becomes a span from (0, 1)
            // to (1, 1), and left or right no longer matters.
            rect.AnchorMin = new Vector2(0f, anchor.Y);
            rect.AnchorMax = new Vector2(1f, anchor.Y);
        }
        UiKit.Panel(rect, Color.White, 0f);
        // Taking 24 off both sizes leaves 576 by 476, so 12 units of the white panel show as a
        // border on all sides.
        if (mrec) Art(rect.Object, product, Vector2.Zero, MrecSize - new Vector2(24f), 60f);
        else Strip(rect.Object, product, banner.Network);
        _banners[banner] = rect.Object;
    }

    public void HideBanner(BannerView banner)
    {
        // Removing the entry as it is looked up lets the same banner be shown again later; a
        // banner that is not up is ignored.
        if (_banners.Remove(banner, out var obj)) world.Destroy(obj);
    }

    public void ShowToast(string text, ToastLength length)
    {
        var rect = UiKit.Element(Root, "Toast", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(900f, 120f));
        var group = rect.Object.AddComponent<CanvasGroup>();
        // Lets touches through to whatever lies beneath while the toast is up.
        group.BlocksRaycasts = false;
        UiKit.Panel(rect, Palette.Ink.WithAlpha(0.88f), 60f);
        UiKit.Label(rect.Object, text, 46f, Color.White);
        var notice = rect.Object.AddComponent<ScreenNotice>();
        // A finite life is what makes ScreenNotice start its timer, on its first frame, so it must
        // be set here. A long toast stays 3.15 seconds and then fades for 0.35; a short one stays
        // 1.65 before the same fade.
        notice.LifeSeconds = length == ToastLength.Long ? 3.5f : 2f;
        notice.Group = group;
    }

    public void ShowNoInternetPopup(NoInternetPopup popup) =>
        Popup(NoInternetPopup.Title, NoInternetPopup.Message, () => popup.IsShowing, ("Retry", Palette.Mint, popup.Retry), ("Close", Palette.Coral, popup.Close));

    /// <summary>
    /// Accept comes last but is not captioned "Close", so Popup does not tie Esc to it and backing
    /// out cannot count as consent.
    /// </summary>
    public void ShowPrivacyPolicyPopup(PrivacyPolicyPopup popup) =>
        Popup("Privacy", PrivacyPolicyPopup.Message, () => popup.IsShowing, ("Privacy Policy", Palette.Sky, popup.OpenPolicy), ("Accept", Palette.Mint, popup.Accept));

    public void ShowPolicyPage(PolicyPage page)
    {
        var root = UiKit.Fill(Root, "Policy page");
        UiKit.Panel(root, new Color(0.16f, 0.1f, 0.22f, 0.6f), 0f);
        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(960f, 1640f));
        UiKit.Panel(card, Palette.Cream, 60f);
        var heading = UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(860f, 100f));
        UiKit.Label(heading, PolicyPage.Title, 70f, Palette.Darker(Palette.Lavender, 0.5f));
        // The position is the block's centre: 600 is half its height, which puts its top 170 below
        // the card's top and its end at 1370 of 1640, above the button.
        var text = UiKit.Element(card.Object, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -170f - 600f), new Vector2(860f, 1200f));
        var words = UiKit.Label(text, page.Text, 29f, Palette.Ink, bold: false);
        words.HorizontalAlignment = HorizontalAlignment.Left;
        words.VerticalAlignment = VerticalAlignment.Top;
        var place = UiKit.Element(card.Object, "Close", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(520f, 130f));
        UiKit.Button(place, "Close", Palette.Mint, page.Close, fontSize: 56f).BacksOut = true;
        // The button only sets the page's IsShowing to false; the notice sees that on a later
        // check and destroys the whole page, dimmed backdrop included.
        root.Object.AddComponent<ScreenNotice>().StillShowing = () => page.IsShowing;
    }

    private SceneObject Root
    {
        get
        {
            // Covers both the first use, when the field is still null, and a canvas that is no
            // longer alive; either way a new one is built and kept across loads.
            if (_canvas.IsAlive()) return _canvas!.Object;
            _canvas = UiKit.Canvas(world, "Ad screen", SortOrder);
            world.KeepAcrossLoads(_canvas.Object);
            return _canvas.Object;
        }
    }

    private void Popup(string title, string message, Func<bool> showing, params (string Caption, Color Color, Action Click)[] buttons)
    {
        var root = UiKit.Fill(Root, "Popup " + title);
        UiKit.Panel(root, new Color(0.16f, 0.1f, 0.22f, 0.6f), 0f);
        // The card grows by one button row of 180, to 1000 for two buttons, so the top button
        // starts 640 below the card's top however many there are, clear of the message that ends
        // at 480.
        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(860f, 640f + 180f * buttons.Length));
        UiKit.Panel(card, Palette.Cream, 60f);
        var heading = UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(760f, 110f));
        UiKit.Label(heading, title, 80f, Palette.Darker(Palette.Lavender, 0.5f));
        var text = UiKit.Element(card.Object, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(740f, 300f));
        UiKit.Label(text, message, 46f, Palette.Ink, bold: false);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, color, click) = buttons[i];
            // Rows are counted up from the bottom so the first button is on top: with two, the
            // first sits at 290 and the last at 110.
            var place = UiKit.Element(card.Object, caption, new Vector2(0.5f, 0f), new Vector2(0f, 110f + 180f * (buttons.Length - 1 - i)), new Vector2(600f, 140f));
            // The last answer is the one that leaves the popup as it is, so Esc gives it.
            UiKit.Button(place, caption, color, click, fontSize: 58f).BacksOut = i == buttons.Length - 1 && caption == "Close";
        }
        root.Object.AddComponent<ScreenNotice>().StillShowing = showing;
    }

    /// <summary>The advert itself: a panel of the product's colour with its picture, name and line.</summary>
    private static void Art(SceneObject parent, (string Name, string Line, IconKind Icon, Color Color) product, Vector2 at, Vector2 size, float corner)
    {
        // Measures are shares of the given size, so one layout serves both the 820-unit card and
        // the MREC: the name's font is 57.4 in the first and about 33 in the second.
        var art = UiKit.Element(parent, "Art", new Vector2(0.5f), at, size);
        UiKit.Panel(art, Palette.Lighter(product.Color, 0.25f), corner);
        var icon = UiKit.Element(art.Object, "Picture", new Vector2(0.5f), new Vector2(0f, size.Y * 0.12f), new Vector2(size.Y * 0.5f));
        icon.Object.AddComponent<Image>().Sprite = Icons.Get(product.Icon);
        var name = UiKit.Element(art.Object, "Name", new Vector2(0.5f, 0f), new Vector2(0f, size.Y * 0.2f), new Vector2(size.X * 0.92f, size.Y * 0.13f));
        var label = UiKit.Label(name, product.Name, size.Y * 0.07f, Color.White);
        // The name's box is 13% of the height and its font 7%, so a second line would not fit.
        label.Wrap = false;
        label.OutlineColor = Palette.Darker(product.Color, 0.45f);
        label.OutlineWidth = size.Y * 0.008f;
        var line = UiKit.Element(art.Object, "Line", new Vector2(0.5f, 0f), new Vector2(0f, size.Y * 0.08f), new Vector2(size.X * 0.92f, size.Y * 0.08f));
        UiKit.Label(line, product.Line, size.Y * 0.05f, Palette.Ink, bold: false);
    }

    /// <summary>A banner's contents: the picture, the product and who serves it, on a strip of its colour.</summary>
    private static void Strip(SceneObject parent, (string Name, string Line, IconKind Icon, Color Color) product, string network)
    {
        var band = UiKit.Fill(parent, "Band");
        // The band fills its parent, so a negative size shrinks it: 6 units on each side, leaving
        // the white panel as a frame.
        band.SizeDelta = new Vector2(-12f);
        UiKit.Panel(band, Palette.Lighter(product.Color, 0.3f), 18f);
        var icon = UiKit.Element(band.Object, "Picture", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(110f));
        icon.Object.AddComponent<Image>().Sprite = Icons.Get(product.Icon);
        var name = UiKit.Element(band.Object, "Name", new Vector2(0.5f), new Vector2(40f, 18f), new Vector2(760f, 60f));
        UiKit.Label(name, product.Name, 50f, Palette.Ink);
        // The offsets make the two text boxes meet without overlapping: the name covers -12 to 48
        // around the band's middle and this line -56 to -12.
        var line = UiKit.Element(band.Object, "Line", new Vector2(0.5f), new Vector2(40f, -34f), new Vector2(760f, 44f));
        UiKit.Label(line, product.Line + "  -  Ad by " + network, 32f, Palette.Darker(product.Color, 0.55f), bold: false);
    }

    /// <summary>A banner place's edge or corner of the screen, both its anchor and its pivot so it sits flush there.</summary>
    private static Vector2 Place(BannerPosition position) => position switch
    {
        BannerPosition.Top => new Vector2(0.5f, 1f),
        BannerPosition.TopLeft => new Vector2(0f, 1f),
        BannerPosition.TopRight => new Vector2(1f, 1f),
        BannerPosition.BottomLeft => new Vector2(0f, 0f),
        BannerPosition.BottomRight => new Vector2(1f, 0f),
        BannerPosition.Center => new Vector2(0.5f, 0.5f),
        _ => new Vector2(0.5f, 0f),
    };
}
