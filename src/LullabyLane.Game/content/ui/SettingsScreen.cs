using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Content.Ui;

/// <summary>
/// The settings panel on a canvas: a veil over the scene and a round card with the music, sounds and vibration
/// switches, the volume with its buttons, the privacy policy link and a close button. It starts hidden; the scene's settings button opens it.
/// </summary>
public static class SettingsScreen
{
    private static readonly Lazy<Sprite> VibrationOff = new(() => Faded(Icons.Get(IconKind.Vibration)));
    private static readonly Lazy<Sprite> MusicOff = new(() => Faded(Icons.Get(IconKind.Music)));

    public static SettingsPanel Build(SceneObject canvas)
    {
        var root = UiKit.Fill(canvas, "Settings");
        var veil = UiKit.Panel(root, new Color(0.16f, 0.1f, 0.22f, 0.55f), 0f);
        veil.RaycastTarget = true;

        var card = UiKit.Element(root.Object, "Card", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(820f, 1320f));
        UiKit.Panel(card, Palette.Cream, 70f);
        var title = UiKit.Element(card.Object, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(700f, 120f));
        UiKit.Label(title, "Settings", 96f, Color.FromHex("#6B4C9A"));

        var panel = root.Object.AddComponent<SettingsPanel>();
        // Keys start on the first setting rather than on the close button above it.
        panel.MusicSwitch = Switch(card.Object, "Music", 400f, IconKind.Music, MusicOff.Value, panel.MusicBtn, focusFirst: true);
        panel.Music = Switch(card.Object, "Sounds", 215f, IconKind.SoundOn, Icons.Get(IconKind.SoundOff), panel.SoundBtn);
        panel._Vibration = Switch(card.Object, "Vibration", 30f, IconKind.Vibration, VibrationOff.Value, panel.VibBtn);
        (panel.VolumeBar, panel.VolumeLabel) = Volume(card.Object, -140f, panel);

        var privacy = UiKit.Element(card.Object, "Privacy", new Vector2(0.5f, 0f), new Vector2(0f, 115f), new Vector2(620f, 140f));
        UiKit.Button(privacy, "Privacy Policy", Palette.Sky, panel.PrivacyPolicyLink, fontSize: 56f);

        var close = UiKit.Element(card.Object, "Close", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(150f, 150f));
        UiKit.CloseButton(close, panel.close);

        root.Object.SetActive(false);
        return panel;
    }

    /// <summary>The volume: its name and amount, and a bar between a button that lowers it and one that raises it.</summary>
    private static (Image Bar, Text Amount) Volume(SceneObject card, float y, SettingsPanel panel)
    {
        var caption = UiKit.Element(card, "Volume caption", new Vector2(0.5f), new Vector2(-130f, y), new Vector2(420f, 110f));
        UiKit.Label(caption, "Volume", 72f, Palette.Ink).HorizontalAlignment = HorizontalAlignment.Left;
        var amount = UiKit.Element(card, "Volume amount", new Vector2(0.5f), new Vector2(230f, y), new Vector2(220f, 110f));
        var text = UiKit.Label(amount, "", 64f, ScreenParts.Title);

        float row = y - 150f;
        var down = UiKit.Element(card, "Volume down", new Vector2(0.5f), new Vector2(-270f, row), new Vector2(130f, 130f));
        UiKit.Button(down, "-", Palette.Lavender, panel.VolumeDown, fontSize: 90f);
        var up = UiKit.Element(card, "Volume up", new Vector2(0.5f), new Vector2(270f, row), new Vector2(130f, 130f));
        UiKit.Button(up, "+", Palette.Lavender, panel.VolumeUp, fontSize: 90f);
        var track = UiKit.Element(card, "Volume bar", new Vector2(0.5f), new Vector2(0f, row), new Vector2(360f, 56f));
        UiKit.Panel(track, Palette.Darker(Palette.Lavender, 0.3f).WithAlpha(0.5f), 28f);
        var inner = UiKit.Fill(track.Object, "Fill");
        inner.SizeDelta = new Vector2(-12f, -12f);
        var bar = UiKit.Panel(inner, Palette.Mint, 22f);
        bar.FillMethod = FillMethod.Horizontal;
        return (bar, text);
    }

    /// <summary>One row: the switch's name and a round button whose icon shows its state.</summary>
    private static BttonsOnOff Switch(SceneObject card, string name, float y, IconKind on, Sprite off, Action toggle, bool focusFirst = false)
    {
        var caption = UiKit.Element(card, name + " caption", new Vector2(0.5f), new Vector2(-130f, y), new Vector2(420f, 120f));
        var label = UiKit.Label(caption, name, 72f, Palette.Ink);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        var rect = UiKit.Element(card, name + " switch", new Vector2(0.5f), new Vector2(230f, y), new Vector2(165f, 165f));
        var onSprite = Icons.Get(on);
        var image = UiKit.IconButton(rect, onSprite, Palette.Mint, toggle);
        rect.Object.GetComponent<Button>()!.FocusFirst = focusFirst;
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
