/*
 * Walks the interface system's draw list once per call, in list order, so later items cover
 * earlier ones. Each item whose bounds reach the window goes to the image or the label path, and
 * the focus ring comes last, over them all. Images and the ring are batched as quads through
 * shared shape helpers, while labels go to one of two text drawers. The render context supplies
 * textures and the frame number that the caches are asked with.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using Raylib_cs;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The screen-space interface over the world, from the interface system's draw list: images (sprites or flat panels,
/// round-cornered with a soft one-pixel edge where asked, filled in part), and labels in the TTF font (outlined ones
/// from pictures made once).
/// </summary>
internal sealed class UiRenderer
{
    private readonly RenderContext _context;
    private readonly FontLibrary _fonts;
    private readonly ScreenText _text = new();
    private readonly OutlinedText _outlined;
    /// <summary>
    /// Scratch for one image's fill outline, overwritten by each image drawn; only the first
    /// points, as many as GetFillShape returns, are valid.
    /// </summary>
    private readonly Vector2[] _fill = new Vector2[Image.MaxFillPoints];
    private readonly ScreenShapes _shapes = new();

    public UiRenderer(RenderContext context, FontLibrary fonts, OutlinedText outlined)
    {
        _context = context;
        _fonts = fonts;
        _outlined = outlined;
    }

    /// <summary>Elements drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        DrawnCount = 0;
        if (world.FindSystem<UISystem>() is not { } ui) return;
        foreach (ref readonly var item in ui.DrawList)
        {
            var b = item.Bounds;
            // Bounds that just touch a window edge still pass.
            if (b.Max.X < 0f || b.Max.Y < 0f || b.Min.X > screenWidth || b.Min.Y > screenHeight) continue;
            if (item.Kind == UIDrawKind.Image) DrawImage(item);
            else DrawLabel(item);
            // Counts what passed the bounds test, including items the draw methods then skip, such
            // as a fully transparent image.
            DrawnCount++;
        }
        if (ui.FocusRingVisible && ui.FocusedButton is { } focused) DrawFocusRing(focused);
    }

    // Two bands, white inside a deep plum, so the ring reads on the pastel panels and on the bright sky alike.
    internal static readonly Color32 RingInner = new(255, 255, 255, 255), RingOuter = new(74, 38, 110, 255);

    private void DrawFocusRing(Button button)
    {
        var r = button.Rect.ScreenRect;
        float scale = button.Rect.Canvas?.ScaleFactor ?? 1f;
        // The button's target gives the corner if it is an image, else an image on the button
        // itself; with neither, the ring is square.
        float corner = (button.Target as Image ?? button.GetComponent<Image>())?.CornerRadius * scale ?? 0f;
        // Six percent of the shorter side, at least 4 pixels: a 200 by 50 button gets 4 (not 3), a
        // 300 by 100 one gets 6.
        float width = MathF.Max(4f, MathF.Min(r.Width, r.Height) * 0.06f);
        var frame = ScreenShapes.Frame.Upright(r.X, r.Y, r.Width, r.Height);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(GlSpace.Quads);
        _shapes.Ring(frame, corner, width * 0.4f, width, RingInner);
        // Offset exactly one width more than the inner ring: at width 4 the two offsets are 1.6
        // and 5.6.
        _shapes.Ring(frame, corner, width * 1.4f, width, RingOuter);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawImage(in UIDrawItem item)
    {
        var image = item.Image!;
        Color32 color = item.Color;
        if (color.A == 0) return;
        int fillCount = image.GetFillShape(_fill);
        if (fillCount == 0) return;
        Vector2 uvMin = Vector2.Zero, uvSize = Vector2.One;
        uint texture = Rlgl.GetTextureIdDefault();
        if (image.Sprite is { } sprite)
        {
            (uvMin, uvSize) = sprite.UvRect;
            // Fetched before Begin, since this may upload the texture.
            texture = _context.Textures.Get(sprite.Texture, _context.Frame);
        }
        var frame = new ScreenShapes.Frame(item.Origin, item.EdgeX, item.EdgeY, uvMin, uvSize);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(GlSpace.Quads);
        var size = item.Size;
        // Held to half the shorter side so corners cannot overlap: 16 on a 40 by 20 image becomes
        // 10.
        float radius = MathF.Min(item.CornerPixels, 0.5f * MathF.Min(size.X, size.Y));
        if (radius < 0.75f) ScreenShapes.Fan(_fill.AsSpan(0, fillCount), frame, color);
        else if (image.FillMethod == FillMethod.None || image.FillAmount >= 1f) _shapes.Panel(frame, radius, color);
        else _shapes.PartPanel(frame, radius, color, _fill.AsSpan(0, fillCount));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLabel(in UIDrawItem item)
    {
        var text = item.Text!;
        if (item.FontPixels < 1f) return;
        var face = _fonts.Face(item.FontPixels, text.Bold);
        float across = item.EdgeX.Length(), up = item.EdgeY.Length();
        // Both lengths divide the edges below, so a label scaled flat must stop here.
        if (across <= 0f || up <= 0f) return;
        // The box starts at the item's upper-left corner with unit axes; the up edge is negated so
        // lines advance downwards, and rotation is kept.
        var box = new ScreenText.Box(item.ToScreen(new Vector2(0f, 1f)), item.EdgeX / across, -item.EdgeY / up, item.Size);
        var align = new ScreenText.Align(
            text.HorizontalAlignment switch { HorizontalAlignment.Left => 0f, HorizontalAlignment.Right => 1f, _ => 0.5f },
            text.VerticalAlignment switch { VerticalAlignment.Top => 0f, VerticalAlignment.Bottom => 1f, _ => 0.5f });
        if (item.OutlinePixels > 0f && item.OutlineColor.A > 0f) _outlined.Draw(text, face, item.FontPixels, box, align, item, _context.Frame);
        else _text.Draw(face, text.Value, item.FontPixels, box, align, text.Wrap, item.Color);
    }
}
