using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Content.Ui;

/// <summary>
/// The game's interface pieces, built in canvas units of the portrait 1080 x 1920 reference: canvases, round
/// panels, labels in the game's ink, and big rounded buttons with a darker lip under them that sinks when pressed.
/// </summary>
public static class UiKit
{
    /// <summary>Height of the lip under a button, which makes it read as something to press.</summary>
    public const float ButtonLip = 12f;

    /// <summary>A screen-space canvas on a new top-level object, drawn above canvases of lower <paramref name="sortOrder"/>.</summary>
    public static Canvas Canvas(World world, string name, int sortOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<UIRect>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child element placed by anchors; size and position in canvas units.</summary>
    public static UIRect Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.World.CreateChild(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A child that covers its parent.</summary>
    public static UIRect Fill(SceneObject parent, string name)
    {
        var rect = parent.World.CreateChild(name, parent).AddComponent<UIRect>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A round-cornered panel of one colour.</summary>
    public static Image Panel(UIRect rect, Color color, float cornerRadius)
    {
        var image = rect.Object.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A label that fills <paramref name="rect"/>.</summary>
    public static Text Label(UIRect rect, string text, float fontSize, Color color, bool bold = true)
    {
        var label = rect.Object.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>A label on a new child covering <paramref name="parent"/>.</summary>
    public static Text Label(SceneObject parent, string text, float fontSize, Color color, bool bold = true) =>
        Label(Fill(parent, "Label"), text, fontSize, color, bold);

    /// <summary>
    /// A big rounded button: a face of <paramref name="color"/> on a darker lip, with a caption and, when given, an
    /// icon before it. The click runs <paramref name="onClick"/>.
    /// </summary>
    public static Button Button(UIRect rect, string caption, Color color, Action onClick, IconKind? icon = null, float fontSize = 64f)
    {
        var obj = rect.Object;
        float corner = MathF.Min(rect.SizeDelta.Y * 0.5f, 60f);
        Panel(rect, Palette.Darker(color, 0.35f), corner);

        var face = Fill(obj, "Face");
        face.AnchoredPosition = new Vector2(0f, ButtonLip * 0.5f);
        face.SizeDelta = new Vector2(0f, -ButtonLip);
        var faceImage = Panel(face, color, corner);

        var content = Fill(face.Object, "Caption");
        if (icon is { } kind)
        {
            float side = rect.SizeDelta.Y * 0.62f;
            var glyph = Element(face.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(side * 0.5f + rect.SizeDelta.Y * 0.25f, 0f), new Vector2(side));
            glyph.Object.AddComponent<Image>().Sprite = Icons.Get(kind);
            content.AnchoredPosition = new Vector2(side * 0.5f, 0f);
            content.SizeDelta = new Vector2(-side, 0f);
        }
        if (caption.Length > 0)
        {
            var label = Label(content, caption, fontSize, Color.White);
            label.OutlineColor = Palette.Darker(color, 0.5f);
            label.OutlineWidth = 4f;
            label.Wrap = false;
        }

        var button = obj.AddComponent<Button>();
        button.Target = faceImage;
        button.PressedScale = 0.95f;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button that shows only an icon (settings, close, a switch); returns the icon's image.</summary>
    public static Image IconButton(UIRect rect, Sprite icon, Color color, Action onClick)
    {
        Button(rect, "", color, onClick);
        var face = rect.Object.Transform.GetChild(0).Object;
        var glyph = Fill(face, "Icon");
        glyph.SizeDelta = -rect.SizeDelta * 0.28f;
        var image = glyph.Object.AddComponent<Image>();
        image.Sprite = icon;
        return image;
    }

    /// <summary>The round close button of a panel or card: Esc and a gamepad's east button press it too.</summary>
    public static Button CloseButton(UIRect rect, Action onClick)
    {
        IconButton(rect, Icons.Get(IconKind.Close), Palette.Coral, onClick);
        var button = rect.Object.GetComponent<Button>()!;
        button.BacksOut = true;
        return button;
    }

    /// <summary>
    /// Lets presses through every picture under <paramref name="root"/> that is not part of a button, so a finger
    /// that lands on a bar, a hint or a badge still reaches the touch field beneath.
    /// </summary>
    public static void PassThrough(SceneObject root)
    {
        if (root.GetComponent<Button>() is not null) return;
        if (root.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        foreach (var child in root.Transform.Children) PassThrough(child.Object);
    }
}
