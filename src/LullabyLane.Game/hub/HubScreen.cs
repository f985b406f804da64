using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Hub;

/// <summary>
/// The hub's interface over the yard: the fixed stick at the bottom, the hint that goes at the first touch, the done
/// button, and the round badges that float over stalls and reward buttons with their fill rings.
/// </summary>
public static class HubScreen
{
    public const string TutorialText = "Hold and drag to walk";
    public const string DoneCaption = "Next Level";

    private const float StickSize = 360f, KnobSize = 150f, BadgeSize = 170f;

    /// <summary>The fixed stick above the banner's strip, in the game's soft look: a misty ring and a lavender knob.</summary>
    public static Joystick Joystick(Canvas canvas)
    {
        var area = UiKit.Element(canvas.Object, "Joystick", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 240f), new Vector2(StickSize));
        UiKit.Panel(area, Color.White.WithAlpha(0.45f), StickSize * 0.5f);
        var ring = UiKit.Fill(area.Object, "Ring");
        ring.SizeDelta = new Vector2(-40f);
        UiKit.Panel(ring, Palette.Lavender.WithAlpha(0.35f), (StickSize - 40f) * 0.5f).RaycastTarget = false;
        foreach (var (icon, at) in new[] { (IconKind.ArrowUp, new Vector2(0f, 1f)), (IconKind.ArrowDown, new Vector2(0f, -1f)), (IconKind.ArrowLeft, new Vector2(-1f, 0f)), (IconKind.ArrowRight, new Vector2(1f, 0f)) })
        {
            var arrow = UiKit.Element(area.Object, "Arrow", new Vector2(0.5f), at * (StickSize * 0.5f - 38f), new Vector2(48f));
            var glyph = arrow.Object.AddComponent<Image>();
            glyph.Sprite = Icons.Get(icon);
            glyph.Color = Color.White.WithAlpha(0.8f);
            glyph.RaycastTarget = false;
        }
        var knob = UiKit.Element(area.Object, "Knob", new Vector2(0.5f), Vector2.Zero, new Vector2(KnobSize));
        UiKit.Panel(knob, Palette.Darker(Palette.Lavender, 0.3f), KnobSize * 0.5f).RaycastTarget = false;
        var face = UiKit.Fill(knob.Object, "Face");
        face.AnchoredPosition = new Vector2(0f, 6f);
        face.SizeDelta = new Vector2(-12f);
        UiKit.Panel(face, Palette.Lavender, (KnobSize - 12f) * 0.5f).RaycastTarget = false;
        var stick = area.Object.AddComponent<Joystick>();
        stick.Handle = knob;
        stick.HandleRange = 0.62f;
        stick.DeadZone = 0.08f;
        return stick;
    }

    /// <summary>A bubble over the stick saying how to walk.</summary>
    public static SceneObject Tutorial(Canvas canvas)
    {
        var bubble = UiKit.Element(canvas.Object, "Tutorial", new Vector2(0.5f, 0f), new Vector2(0f, ScreenParts.BannerSpace + 500f), new Vector2(700f, 110f));
        UiKit.Panel(bubble, Color.White.WithAlpha(0.9f), 55f).RaycastTarget = false;
        UiKit.Label(bubble.Object, TutorialText, 50f, ScreenParts.Title);
        return bubble.Object;
    }

    /// <summary>The done button at the top, hidden until the hub shows it.</summary>
    public static SceneObject DoneButton(Canvas canvas, Action onClick)
    {
        var place = UiKit.Element(canvas.Object, "Done button", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(600f, 170f));
        UiKit.Button(place, DoneCaption, Palette.Mint, onClick, IconKind.Play, fontSize: 68f);
        place.Object.SetActive(false);
        return place.Object;
    }

    /// <summary>
    /// A round badge over <paramref name="target"/>: a ring that fills (returned) round an icon, and a caption pill under
    /// it (returned, may stay empty).
    /// </summary>
    public static (Image Fill, Text Caption) Badge(Canvas canvas, Transform target, float height, IconKind icon, Color ring)
    {
        var holder = UiKit.Fill(canvas.Object, "Badge " + target.Object.Name);
        var anchor = holder.Object.AddComponent<WorldAnchor>();
        var badge = UiKit.Element(holder.Object, "Badge", Vector2.Zero, Vector2.Zero, new Vector2(BadgeSize));
        anchor.Target = target;
        anchor.Offset = new Vector3(0f, height, 0f);
        anchor.Badge = badge;

        UiKit.Panel(badge, Palette.Darker(ring, 0.45f).WithAlpha(0.55f), BadgeSize * 0.5f).RaycastTarget = false;
        var fill = UiKit.Panel(UiKit.Fill(badge.Object, "Fill"), ring, BadgeSize * 0.5f);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var disk = UiKit.Fill(badge.Object, "Disk");
        disk.SizeDelta = new Vector2(-26f);
        UiKit.Panel(disk, Color.White, (BadgeSize - 26f) * 0.5f).RaycastTarget = false;
        var glyph = UiKit.Element(badge.Object, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(BadgeSize * 0.5f));
        var image = glyph.Object.AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.RaycastTarget = false;

        var pill = UiKit.Element(badge.Object, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -32f), new Vector2(280f, 72f));
        UiKit.Panel(pill, ScreenParts.Title.WithAlpha(0.85f), 36f).RaycastTarget = false;
        var caption = UiKit.Label(pill.Object, "", 46f, Color.White);
        caption.Wrap = false;
        return (fill, caption);
    }
}
