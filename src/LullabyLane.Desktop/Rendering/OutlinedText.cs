using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Interface labels with an outline, each rasterised once into a picture (the outline grown round the letters, as
/// for 3D labels) and drawn as one quad; stamping the letters round a ring every frame cost a dozen layers of
/// blended pixels per label.
/// </summary>
internal sealed class OutlinedText(LabelRasterizer rasterizer) : TextPictureCache<Text>(rasterizer)
{
    /// <summary>
    /// Draws <paramref name="text"/> as its interface item says. Outline width, colours and alpha come from the item,
    /// whose alpha already holds the group fade; the outline's own alpha is kept relative to the fill's.
    /// </summary>
    public void Draw(Text text, FontFace face, float pixels, in ScreenText.Box box, ScreenText.Align align, in UIDrawItem item, long frame)
    {
        Color32 fill = item.Color;
        float scale = pixels / face.BaseSize;
        // Half a screen pixel more than asked: the picture is shrunk to the screen, which thins a one-pixel rim until
        // small letters look hollow. Rounded to a quarter of a face pixel, so a width that wobbles in the last bits
        // does not remake the picture.
        float outline = MathF.Round((item.OutlinePixels + 0.5f) / scale * 4f) / 4f;
        float wrap = text.Wrap ? MathF.Floor(box.Size.X / scale) : float.PositiveInfinity;
        var entry = Picture(text, new Look(face, text.Value, fill with { A = 255 }, text.OutlineColor, outline, align.Horizontal, wrap), frame);
        var picture = entry.Picture;

        float width = picture.Width * scale, height = picture.Height * scale, margin = picture.Margin * scale;
        float left = (box.Size.X - (width - 2f * margin)) * align.Horizontal - margin;
        float top = (box.Size.Y - picture.LineCount * pixels) * align.Vertical - margin;
        Rlgl.SetTexture(entry.Id);
        Rlgl.Begin(GlSpace.Quads);
        Rlgl.Color4ub(255, 255, 255, fill.A);
        ScreenText.Corner(box.At(left, top), 0f, 1f);
        ScreenText.Corner(box.At(left, top + height), 0f, 0f);
        ScreenText.Corner(box.At(left + width, top + height), 1f, 0f);
        ScreenText.Corner(box.At(left + width, top), 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
