using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.Ui;

/// <summary>
/// The settings panel on a canvas: a veil over the scene and a round card with the sound and vibration switches,
/// the privacy policy link and a close button. It starts hidden; the scene's settings button opens it.
/// </summary>
public static class SettingsScreen
{
    private static readonly Lazy<Sprite> VibrationOff = new(() => Faded(Icons.Get(IconKind.Vibration)));

    public static SettingsPanel Build(SceneObject canvas)
    {
        var root = UiKit.Fill(canvas, "Settings");
        var veil = UiKit.Panel(root, new Color(0.16f, 0.1f, 0.22f, 0.55f), 0f);
        veil.RaycastTarget = true;

        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(820f, 1000f));
        UiKit.Panel(card, Palette.Cream, 70f);
        var title = UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(700f, 120f));
        UiKit.Label(title, "Settings", 96f, Color.FromHex("#6B4C9A"));

        var panel = root.Object.AddComponent<SettingsPanel>();
        panel.Music = Switch(card.Object, "Sound", 220f, IconKind.SoundOn, Icons.Get(IconKind.SoundOff), panel.SoundBtn);
        panel._Vibration = Switch(card.Object, "Vibration", 20f, IconKind.Vibration, VibrationOff.Value, panel.VibBtn);

        var privacy = UiKit.Element(card.Object, "Privacy", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(620f, 140f));
        UiKit.Button(privacy, "Privacy Policy", Palette.Sky, panel.PrivacyPolicyLink, fontSize: 56f);

        var close = UiKit.Element(card.Object, "Close", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(150f, 150f));
        UiKit.CloseButton(close, panel.close);

        root.Object.SetActive(false);
        return panel;
    }

    /// <summary>One row: the switch's name and a round button whose icon shows its state.</summary>
    private static BttonsOnOff Switch(SceneObject card, string name, float y, IconKind on, Sprite off, Action toggle)
    {
        var caption = UiKit.Element(card, name + " caption", new Vector2(0.5f), new Vector2(-130f, y), new Vector2(420f, 120f));
        var label = UiKit.Label(caption, name, 72f, Palette.Ink);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        var rect = UiKit.Element(card, name + " switch", new Vector2(0.5f), new Vector2(230f, y), new Vector2(190f, 190f));
        var onSprite = Icons.Get(on);
        var image = UiKit.IconButton(rect, onSprite, Palette.Mint, toggle);
        return new BttonsOnOff { btn = image, OnState = onSprite, OffState = off };
    }

    /// <summary>A greyed, see-through copy of an icon for a switch that is off.</summary>
    private static Sprite Faded(Sprite source)
    {
        var from = source.Texture;
        var texture = new Texture(from.Width, from.Height, from.Name + " off") { Wrap = from.Wrap };
        for (int y = 0; y < from.Height; y++)
            for (int x = 0; x < from.Width; x++)
            {
                var c = from.GetPixel(x, y);
                float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
                texture.SetPixel(x, y, new Color(grey, grey, grey, c.A * 0.45f));
            }
        texture.Apply();
        return Sprite.FromTexture(texture, source.PixelsPerUnit);
    }
}
