using System.Globalization;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Endings;

/// <summary>
/// The spin panel: a half dial printed from the very sector table the prize is read from, so what the arrow points at
/// is what the player gets, and an arrow swinging over it from edge to edge until the tap. Starts hidden.
/// </summary>
public static class SpinPanel
{
    public const string Caption = "TAP TO STOP!";

    /// <summary>The arrow swings between these turns (degrees, counter-clockwise from straight up).</summary>
    public const float SwingFrom = 86f, SwingTo = -86f;

    /// <summary>Seconds of one sweep from edge to edge.</summary>
    public const float SweepSeconds = 0.85f;

    private const float Radius = 430f;

    // The prizes stand in an outer band, the arrow (with its heart) keeps to the inner one, so it never hides a prize.
    private const float LabelRadius = Radius * 0.74f, ArrowLength = Radius * 0.5f;

    // The panel's height: the dial and, above it inside the panel, the caption, so the caption never lands on the scene's own words.
    private const float PanelHeight = 690f;

    public static EndingSpin Build(World world, int sortOrder = 15)
    {
        var canvas = UiKit.Canvas(world, "Spin canvas", sortOrder);
        var panel = UiKit.Element(canvas.Object, "Spin panel", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 20f), new Vector2(1000f, PanelHeight));
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.Object.SetActive(false);
        // On a low screen it keeps to the lower part, so the banner over the grown-up stays in view.
        var fit = panel.Object.AddComponent<FitToHeight>();
        (fit.Target, fit.Height, fit.Share) = (panel, PanelHeight, 0.4f);
        UiKit.Panel(panel, Color.White, 80f);
        var spin = panel.Object.AddComponent<EndingSpin>();

        var hub = UiKit.Element(panel.Object, "Dial", new Vector2(0.5f, 0f), new Vector2(0f, 60f), Vector2.Zero);
        Sector(hub.Object, -90f, 90f, Palette.Lighter(Palette.Pink, 0.2f), label: null, Radius + 26f);
        foreach (var (from, to, prize) in Sections()) Sector(hub.Object, from, to, PrizeColor(prize), "x" + prize.ToString(CultureInfo.InvariantCulture), Radius);

        var pin = UiKit.Element(hub.Object, "Pin", new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
        UiKit.Panel(pin, Palette.Ink, 55f);

        var arrow = UiKit.Element(hub.Object, "Arrow", new Vector2(0.5f), Vector2.Zero, new Vector2(44f, ArrowLength));
        arrow.Pivot = new Vector2(0.5f, 0f);
        UiKit.Panel(arrow, Palette.Ink, 22f);
        var tip = UiKit.Element(arrow.Object, "Tip", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(100f));
        tip.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.Heart);
        var player = arrow.Object.AddComponent<TweenPlayer>();
        player.Design = p => p.World.Tweens.To(arrow, () => arrow.Rotation, z => arrow.Rotation = z, SwingTo, SweepSeconds)
            .From(SwingFrom).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        spin.arrow = arrow;
        spin.arrowPlayer = player;

        var caption = UiKit.Label(UiKit.Element(panel.Object, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -75f), new Vector2(900f, 110f)),
            Caption, 80f, Color.White);
        caption.OutlineColor = ScreenParts.Title;
        caption.OutlineWidth = 8f;
        return spin;
    }

    /// <summary>The dial from edge to edge as runs of one prize: the table's sectors, and the other prize between them.</summary>
    public static List<(float From, float To, int Prize)> Sections()
    {
        var bounds = new SortedSet<float> { -90f, 90f };
        foreach (var (from, to, _) in EndingSpin.Sectors)
        {
            bounds.Add(Signed(from));
            bounds.Add(Signed(to));
        }
        var list = new List<(float, float, int)>();
        float? start = null;
        foreach (float b in bounds)
        {
            if (start is { } a && b > a) list.Add((a, b, EndingSpin.PrizeAt((a + b) * 0.5f)));
            start = b;
        }
        return list;
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static Color PrizeColor(int prize) => prize switch
    {
        5 => Palette.Gold,
        3 => Palette.Mint,
        _ => Palette.Sky,
    };

    // A wedge of a round image: a radial fill sweeping clockwise from the top, turned so it ends at the sector's
    // counter-clockwise edge; the label stands on the middle of the wedge, tilted with it.
    private static void Sector(SceneObject hub, float from, float to, Color color, string? label, float radius)
    {
        var wedge = UiKit.Element(hub, "Sector " + (label ?? "rim"), new Vector2(0.5f), Vector2.Zero, new Vector2(radius * 2f));
        var image = UiKit.Panel(wedge, color, radius);
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = (to - from) / 360f;
        wedge.Rotation = to;
        if (label is null) return;
        float middle = (from + to) * 0.5f;
        var spoke = UiKit.Element(hub, "Label " + label, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, LabelRadius * 2f));
        spoke.Rotation = middle;
        var text = UiKit.Label(UiKit.Element(spoke.Object, "Text", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200f, 90f)),
            label, to - from > 25f ? 66f : 48f, Color.White);
        text.OutlineColor = Palette.Darker(color, 0.55f);
        text.OutlineWidth = 5f;
    }
}
